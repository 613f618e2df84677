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
/// pause and resume, closing as quit, and the screenshot mode of the command line. Outside screenshot
/// runs the window opens where and as big as it was last closed.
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
    private readonly string habitsFile;
    private WindowPlacement windowed;
    private DesktopInputSource? input;
    private readonly LevelRecorder recorder;
    private MonoGameAudioBackend? audio;
    private RenderTarget2D? screenshotTarget;
    private SpriteBatch? blitter;
    private GameViewport viewport;
    private bool f11WasDown;
    private bool pauseSent;
    private bool levelStarted;
    private bool quitSent;
    private int framesRendered;
    private string? presentedScene;
    private string? drawnScene;
    private volatile bool quitRequested;

    public WhirlbladeGame(ProgramOptions options, Runtime runtime, string firstScene)
    {
        this.options = options;
        this.runtime = runtime;
        recorder = new LevelRecorder(options, runtime);
        recorder.Finished += RequestQuit;
        // A played-for-you or recorded level starts from the home screen's services, as the headless run does.
        this.firstScene = recorder.StartsInLevel ? HomeScene.NAME : firstScene;
        habitsFile = runtime.Data.GetFilePath(WindowHabits.FileName);
        var display = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        windowed = FirstPlacement(display.Width, display.Height);
        graphics = new GraphicsDeviceManager(this)
        {
            // Full screen draws at the display's own size, so the letterbox keeps the game's shape.
            PreferredBackBufferWidth = options.Fullscreen ? display.Width : windowed.Width,
            PreferredBackBufferHeight = options.Fullscreen ? display.Height : windowed.Height,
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
    }

    public bool IsScreenshotRun => options.ScreenshotPath is not null;

    /// <summary>Asks the loop to close the window at its next update, from any thread (a signal).</summary>
    public void RequestQuit() => quitRequested = true;

    /// <summary>The --size asked for, else the last run's window (screenshot runs never use it), else the default.</summary>
    private WindowPlacement FirstPlacement(int displayWidth, int displayHeight)
    {
        var remembered = IsScreenshotRun ? null : WindowHabits.Load(habitsFile);
        var width = options.Width ?? remembered?.Width ?? ProgramOptions.DefaultWidth;
        var height = options.Height ?? remembered?.Height ?? ProgramOptions.DefaultHeight;
        if (remembered is not { } last) return new WindowPlacement(-1, -1, width, height);
        return WindowHabits.OnDisplay(last with { Width = width, Height = height }, displayWidth, displayHeight);
    }

    protected override void Initialize()
    {
        Window.ClientSizeChanged += OnClientSizeChanged;
        SdlVideo.SetMinimumSize(Window.Handle, WindowHabits.MinWidth, WindowHabits.MinHeight);
        // -1: no habit yet, SDL's centred position stays.
        if (windowed.X >= 0 && !graphics.IsFullScreen) Window.Position = new Point(windowed.X, windowed.Y);

        input = new DesktopInputSource(Window);
        runtime.Input.Source = recorder.Input(input);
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
        // One line per scene change: a player's log shows where the game was when something went wrong.
        runtime.Scenes.SceneLoaded += name => Log.Info($"Scene \"{name}\" loaded.");
        runtime.Scenes.LoadNow(firstScene);
        Log.Info($"Started in scene \"{firstScene}\": window {GraphicsDevice.PresentationParameters.BackBufferWidth}x{GraphicsDevice.PresentationParameters.BackBufferHeight}, game view {viewport.Width}x{viewport.Height} at x {viewport.X}, data in {runtime.Data.Path}.");
        base.Initialize();
    }

    protected override void Update(GameTime gameTime)
    {
        // MonoGame runs one update before its loop starts, and never presents what it draws: the first
        // frame waits for the loop, so the splash is seen while the home screen loads.
        if (gameTime.TotalGameTime == TimeSpan.Zero && framesRendered == 0)
        {
            base.Update(gameTime);
            return;
        }
        if (quitRequested)
        {
            Exit();
            return;
        }
        HandleFullScreenKey();
        // After one frame of the home screen, as the headless runner starts its levels.
        if (recorder.StartsInLevel && !levelStarted && framesRendered == 1)
        {
            levelStarted = true;
            recorder.StartLevel();
        }
        // A screenshot run advances by exact frames so that the picture does not depend on the machine's speed;
        // a recorded or replayed level does too, so that the same samples meet the same frames.
        var delta = options.PlaysRecordedLevel ? LevelRun.FRAME_TIME
            : IsScreenshotRun ? 1f / runtime.TargetFrameRate : (float)gameTime.ElapsedGameTime.TotalSeconds;
        runtime.Frame(delta);
        recorder.Observe();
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
        var scene = drawnScene;
        if (scene != presentedScene)
        {
            // Start-up and scene load times in the log (the start-up benchmark reads the first "Home" line).
            presentedScene = scene;
            var sinceStart = DateTime.Now - System.Diagnostics.Process.GetCurrentProcess().StartTime;
            // Before the line: whoever waits for it may end the process at once.
            if (scene == HomeScene.NAME) StartupJitProfile.End();
            Log.Info($"First frame of \"{scene}\" presented {sinceStart.TotalMilliseconds:F0} ms after start.");
        }
        limiter.Wait(runtime.TargetFrameRate);
    }

    protected override void UnloadContent()
    {
        screenshotTarget?.Dispose();
        blitter?.Dispose();
        renderer.Dispose();
        input?.Dispose();
        base.UnloadContent();
    }

    private void RenderSlot()
    {
        // A scene load lands at the end of the frame, before it is presented: remember what this frame shows.
        drawnScene = runtime.Scenes.ActiveSceneName;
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
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Checked before the run; this is the disk failing under it.
            throw new StopException(ExitCodes.UnexpectedError, $"the screenshot could not be written to {Path.GetFullPath(options.ScreenshotPath!)}: {ex.Message}", ex);
        }
        Log.Info($"Screenshot of frame {framesRendered} saved to {Path.GetFullPath(options.ScreenshotPath!)}.");
        Exit();
    }

    private void HandleFullScreenKey()
    {
        var down = Keyboard.GetState().IsKeyDown(Keys.F11);
        if (down && !f11WasDown && !IsScreenshotRun)
        {
            // Leaving full screen puts the window back where and as big as it was before.
            if (!graphics.IsFullScreen) windowed = CurrentPlacement();
            graphics.IsFullScreen = !graphics.IsFullScreen;
            var display = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
            graphics.PreferredBackBufferWidth = graphics.IsFullScreen ? display.Width : windowed.Width;
            graphics.PreferredBackBufferHeight = graphics.IsFullScreen ? display.Height : windowed.Height;
            graphics.ApplyChanges();
            if (!graphics.IsFullScreen && windowed.X >= 0) Window.Position = new Point(windowed.X, windowed.Y);
            UpdateViewport();
        }
        f11WasDown = down;
    }

    private WindowPlacement CurrentPlacement()
    {
        var bounds = Window.ClientBounds;
        var position = Window.Position;
        return new WindowPlacement(position.X, position.Y, bounds.Width, bounds.Height);
    }

    private void OnClientSizeChanged(object? sender, EventArgs e)
    {
        var bounds = Window.ClientBounds;
        if (bounds.Width <= 0 || bounds.Height <= 0) return;
        // A window manager that ignores the minimum size hint gets the window back at the minimum.
        var width = graphics.IsFullScreen ? bounds.Width : Math.Max(bounds.Width, WindowHabits.MinWidth);
        var height = graphics.IsFullScreen ? bounds.Height : Math.Max(bounds.Height, WindowHabits.MinHeight);
        if (!graphics.IsFullScreen && (graphics.PreferredBackBufferWidth != width || graphics.PreferredBackBufferHeight != height || width != bounds.Width || height != bounds.Height))
        {
            graphics.PreferredBackBufferWidth = width;
            graphics.PreferredBackBufferHeight = height;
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
        // A run that never had a window of its own (screenshots, full screen throughout) keeps no habit.
        var placement = graphics.IsFullScreen ? windowed : CurrentPlacement();
        if (IsScreenshotRun || (graphics.IsFullScreen && windowed.X < 0)) return;
        if (WindowHabits.TrySave(habitsFile, placement))
            Log.Info($"Window kept for the next run: {placement.Width}x{placement.Height} at ({placement.X}, {placement.Y}).");
    }

    private sealed class DrawHook(WhirlbladeGame game) : IFrameHook
    {
        public void Run() => game.RenderSlot();
    }
}
