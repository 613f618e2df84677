/*
 * Checks that NativeBridgeSystem leaves Calls empty until RecordCalls is set, and that a
 * TestHost's runtime has it set.
 */
using Whirlblade.Engine.Native;
using Whirlblade.Engine.Testing;

namespace Whirlblade.Engine.Tests.Native;

public sealed class NativeBridgeRecordingTests
{
    private sealed class Echo : INativeClass
    {
        /// <summary>
        /// Returning the method name lets the test see that the call reached this class.
        /// </summary>
        public object? CallStatic(string method, object?[] args) => method;
    }

    [Fact]
    public void A_bridge_keeps_no_calls_unless_asked_and_a_test_host_asks()
    {
        var bridge = new NativeBridgeSystem();
        bridge.Register("a.B", new Echo());
        Assert.Equal("m", bridge.CallStatic<string>("a.B", "m"));
        Assert.Empty(bridge.Calls);

        bridge.RecordCalls = true;
        bridge.CallStatic("a.B", "n", 1);
        // Single also shows that the earlier call to "m" was not added afterwards.
        var call = Assert.Single(bridge.Calls);
        Assert.Equal(("a.B", "n"), (call.ClassName, call.Method));

        using var host = new TestHost();
        Assert.True(host.Runtime.Native.RecordCalls);
    }
}
