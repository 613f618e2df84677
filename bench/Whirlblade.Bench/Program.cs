/*
 * Hands the arguments after a leading "side" to SideRunner; anything else goes to
 * BenchmarkDotNet's switcher.
 */
using BenchmarkDotNet.Running;
using Whirlblade.Bench.Side;

namespace Whirlblade.Bench;

public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "side") return SideRunner.Run(args[1..]);
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
