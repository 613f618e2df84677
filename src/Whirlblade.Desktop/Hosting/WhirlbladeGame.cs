using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using Whirlblade.Desktop.Audio;
using Whirlblade.Desktop.CommandLine;
using Whirlblade.Desktop.Input;
using Whirlblade.Desktop.Rendering;
using Whirlblade.Engine;
using Whirlblade.Engine.Audio;
using Whirlblade.Engine.Diagnostics;
using Whirlblade.Engine.Rendering;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Whirlblade.Desktop.Hosting;

/// <summary>
/// The MonoGame window hosting one runtime: a runtime frame per MonoGame update (the scene drawn in
/// its render slot) at the runtime's target frame rate, the letterboxed game viewport, full screen on F11, focus changes as application
/// pause and resume, closing as quit, and the screenshot mode of the command line.
/// </summary>
internal sealed class WhirlbladeGame : Game
{
    public const string WindowTitle = "Whirlblade";

    private readonly ProgramOptions options;
    private readonly Runtime runtime;
    private readonly string firstScene;
    private readonly GraphicsDeviceManager graphics;
    private readonly SceneRenderer renderer = new();
    private readonly FrameLimiter limiter = new();
    private readonly DrawHook drawHook;
    private DesktopInputSource? input;
    private MonoGameAudioBackend? audio;
    private RenderTarget2D? screenshotTarget;
    private SpriteBatch? blitter;
    private GameViewport viewport;
    private bool f11WasDown;
    private bool pauseSent;
    private bool quitSent;
    private int framesRendered;
    private volatile bool quitRequested;

    public WhirlbladeGame(ProgramOptions options, Runtime runtime, string firstScene)
    {
        this.options = options;
        this.runtime = runtime;
        this.firstScene = firstScene;
        var display = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        graphics = new GraphicsDeviceManager(this)
        {
            // Full screen draws at the display's own size, so the letterbox keeps the game's shape.
            PreferredBackBufferWidth = options.Fullscreen ? display.Width : options.Width,
            PreferredBackBufferHeight = options.Fullscreen ? display.Height : options.Height,
            IsFullScreen = options.Fullscreen,
            // Borderless full screen at the desktop's own mode: no mode switch, quick to toggle.
            HardwareModeSwitch = false,
            SynchronizeWithVerticalRetrace = true,
            GraphicsProfile = GraphicsProfile.HiDef,
        };
        IsFixedTimeStep = false;
        IsMouseVisible = true;
        Window.AllowUserResizing = true;
        Window.Title = WindowTitle;
        drawHook = new DrawHook(this);
        runtime.Quitting += RequestQuit;
        runtime.Scenes.SceneLoaded += name => Log.Info($"Scene \"{name}\" loaded.");
    }

    /// <summary>Set when the screenshot could not be written; the program then exits with an error.</summary>
    public string? ScreenshotError { get; private set; }

    public bool IsScreenshotRun => options.ScreenshotPath is not null;

    /// <summary>Asks the loop to close the window at its next update, from any thread (a signal).</summary>
    public void RequestQuit() => quitRequested = true;

    protected override void Initialize()
    {
        Window.ClientSizeChanged += OnClientSizeChanged;

        input = new DesktopInputSource(Window);
        runtime.Input.Source = input;
        runtime.Input.DevelopmentKeysEnabled = options.DevKeys;
        audio = new MonoGameAudioBackend(runtime.Clock);
        AudioSystem.Install(runtime, audio);
        // The render system builds the frame's list in the render slot; drawing it comes after, by its order.
        RenderSystem.Of(runtime);
        runtime.RenderSlot.Add(FrameOrder.Draw, drawHook);
        UpdateViewport();
        if (IsScreenshotRun)
        {
            screenshotTarget = new RenderTarget2D(GraphicsDevice, viewport.Width, viewport.Height, false, SurfaceFormat.Color, DepthFormat.None);
            blitter = new SpriteBatch(GraphicsDevice);
        }
        var assetsFolder = runtime.Resources.Assets is FolderAssetSource folder ? folder.Root : AppContext.BaseDirectory;
        renderer.LoadContent(GraphicsDevice, assetsFolder);
        runtime.MakeCurrent();
        runtime.Scenes.LoadNow(firstScene);
        Log.Info($"Started in scene \"{firstScene}\": window {GraphicsDevice.PresentationParameters.BackBufferWidth}x{GraphicsDevice.PresentationParameters.BackBufferHeight}, game view {viewport.Width}x{viewport.Height} at x {viewport.X}, data in {runtime.Data.Path}.");
        base.Initialize();
    }

    protected override void Update(GameTime gameTime)
    {
        if (quitRequested)
        {
            Exit();
            return;
        }
        HandleFullScreenKey();
        // A screenshot run advances by exact frames so that the picture does not depend on the machine's speed.
        var delta = IsScreenshotRun ? 1f / runtime.TargetFrameRate : (float)gameTime.ElapsedGameTime.TotalSeconds;
        runtime.Frame(delta);
        framesRendered++;
        if (options.Dialog is { } dialog && framesRendered == DialogFrame) OpenDialog(dialog);
        // Exit takes effect after one more update: save the asked-for frame only.
        if (IsScreenshotRun && framesRendered == options.ScreenshotFrames) FinishScreenshot();
        base.Update(gameTime);
    }

    // The frame was drawn in the runtime's render slot during Update; MonoGame's draw step only presents it.
    protected override void EndDraw()
    {
        base.EndDraw();
        limiter.Wait(runtime.TargetFrameRate);
    }

    protected override void UnloadContent()
    {
        screenshotTarget?.Dispose();
        blitter?.Dispose();
        renderer.Dispose();
        base.UnloadContent();
    }

    private void RenderSlot()
    {
        var device = GraphicsDevice;
        if (screenshotTarget is not null)
        {
            // The back buffer can be cut short without a real display; a render target is always whole.
            device.SetRenderTarget(screenshotTarget);
            device.Viewport = new Viewport(0, 0, screenshotTarget.Width, screenshotTarget.Height);
            renderer.Draw(runtime);
            device.SetRenderTarget(null);
        }

        var pp = device.PresentationParameters;
        device.Viewport = new Viewport(0, 0, pp.BackBufferWidth, pp.BackBufferHeight);
        device.Clear(XnaColor.Black);
        device.Viewport = new Viewport(viewport.X, viewport.Y, viewport.Width, viewport.Height);
        if (screenshotTarget is null)
        {
            renderer.Draw(runtime);
            return;
        }
        blitter!.Begin(SpriteSortMode.Immediate, BlendState.Opaque);
        blitter.Draw(screenshotTarget, new Rectangle(0, 0, viewport.Width, viewport.Height), XnaColor.White);
        blitter.End();
    }

    // After the scene's own screen has had time to open (the home screen shows 0.2 s in).
    private const int DialogFrame = 30;

    private static void OpenDialog(string name)
    {
        if (DialogFactory.ShowDialog(name) is null) Log.Warn($"There is no dialog \"{name}\" to open.");
        else Log.Info($"Dialog \"{name}\" opened.");
    }

    private void FinishScreenshot()
    {
        try
        {
            ScreenshotWriter.Save(screenshotTarget!, options.ScreenshotPath!);
            Log.Info($"Screenshot of frame {framesRendered} saved to {Path.GetFullPath(options.ScreenshotPath!)}.");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            ScreenshotError = $"The screenshot could not be written to {options.ScreenshotPath}: {ex.Message}";
        }
        Exit();
    }

    private void HandleFullScreenKey()
    {
        var down = Keyboard.GetState().IsKeyDown(Keys.F11);
        if (down && !f11WasDown && !IsScreenshotRun)
        {
            graphics.IsFullScreen = !graphics.IsFullScreen;
            var display = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
            graphics.PreferredBackBufferWidth = graphics.IsFullScreen ? display.Width : options.Width;
            graphics.PreferredBackBufferHeight = graphics.IsFullScreen ? display.Height : options.Height;
            graphics.ApplyChanges();
            UpdateViewport();
        }
        f11WasDown = down;
    }

    private void OnClientSizeChanged(object? sender, EventArgs e)
    {
        var bounds = Window.ClientBounds;
        if (bounds.Width <= 0 || bounds.Height <= 0) return;
        if (!graphics.IsFullScreen && (graphics.PreferredBackBufferWidth != bounds.Width || graphics.PreferredBackBufferHeight != bounds.Height))
        {
            graphics.PreferredBackBufferWidth = bounds.Width;
            graphics.PreferredBackBufferHeight = bounds.Height;
            graphics.ApplyChanges();
        }
        UpdateViewport();
    }

    private void UpdateViewport()
    {
        var pp = GraphicsDevice.PresentationParameters;
        var fitted = GameViewport.Fit(pp.BackBufferWidth, pp.BackBufferHeight);
        if (fitted == viewport) return;
        if (viewport != default) Log.Info($"Window now {pp.BackBufferWidth}x{pp.BackBufferHeight}: game view {fitted.Width}x{fitted.Height} at x {fitted.X}.");
        viewport = fitted;
        if (input is not null) input.Viewport = viewport;
        if (screenshotTarget is null)
        {
            runtime.Screen.Width = viewport.Width;
            runtime.Screen.Height = viewport.Height;
        }
    }

    protected override void OnActivated(object sender, EventArgs args)
    {
        base.OnActivated(sender, args);
        if (!pauseSent) return;
        pauseSent = false;
        Log.Info("The window is back in focus: resuming.");
        audio?.Suspend(false);
        runtime.SendApplicationPause(false);
    }

    protected override void OnDeactivated(object sender, EventArgs args)
    {
        base.OnDeactivated(sender, args);
        if (pauseSent || IsScreenshotRun) return;
        pauseSent = true;
        Log.Info("The window lost focus: pausing.");
        runtime.SendApplicationPause(true);
        audio?.Suspend(true);
    }

    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        base.OnExiting(sender, args);
        if (quitSent) return;
        quitSent = true;
        Log.Info("Quitting.");
        runtime.SendApplicationQuit();
    }

    private sealed class DrawHook(WhirlbladeGame game) : IFrameHook
    {
        public void Run() => game.RenderSlot();
    }
}
