namespace Whirlblade.Desktop.Hosting;

/// <summary>Where a window sits on the desktop and how big its drawing area is, in pixels.</summary>
public readonly record struct WindowPlacement(int X, int Y, int Width, int Height);
