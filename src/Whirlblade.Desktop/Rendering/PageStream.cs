using System.Buffers;
using System.Collections.Concurrent;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Whirlblade.Engine.Rendering;

namespace Whirlblade.Desktop.Rendering;

/// <summary>
/// A texture page read from its pixel file on a worker thread, in bands of rows the main thread uploads
/// as they come (GL calls belong to the main thread). Started before the first frame, the inflate runs
/// while the scenes are built; at most <see cref="BandsAhead"/> bands wait in memory, so the page never
/// sits whole in managed memory. The worker starts with the first <see cref="Pump"/> or
/// <see cref="Finish"/> unless <see cref="BeginReading"/> starts it sooner.
/// </summary>
internal sealed class PageStream : IDisposable
{
    public const int BandRows = 64;
    public const int BandsAhead = 8;

    private readonly BlockingCollection<Band> bands = new(BandsAhead);
    private readonly CancellationTokenSource stop = new();
    private readonly string file;
    private readonly Stream rows;
    private Task? worker;
    private Texture2D? texture;
    private volatile Exception? failure;

    private PageStream(string file, int width, int height, Stream rows)
    {
        this.file = file;
        Width = width;
        Height = height;
        this.rows = rows;
    }

    public int Width { get; }
    public int Height { get; }
    public bool IsComplete { get; private set; }

    /// <summary>Opens the pixel file (its header at once, so a broken file fails here); its rows are read from <see cref="BeginReading"/> on.</summary>
    public static PageStream Start(string file)
    {
        var stream = File.OpenRead(file);
        try
        {
            var rows = PixelFile.OpenRows(stream, out var width, out var height);
            return new PageStream(file, width, height, rows);
        }
        catch
        {
            stream.Dispose();
            throw;
        }
    }

    /// <summary>Starts the worker that inflates the rows (once).</summary>
    public void BeginReading() => worker ??= Task.Run(() => Read(rows));

    /// <summary>Uploads the bands read so far without waiting; makes the texture on first use.</summary>
    public void Pump(GraphicsDevice device)
    {
        if (IsComplete || failure is not null) return;
        BeginReading();
        texture ??= new Texture2D(device, Width, Height, false, SurfaceFormat.Color);
        while (bands.TryTake(out var band)) Upload(band);
        // A failure waits for Finish, which reports it; a frame never throws for it.
        if (bands.IsCompleted && failure is null) Complete();
    }

    /// <summary>The whole page: waits for and uploads the bands still to come.</summary>
    public Texture2D Finish(GraphicsDevice device)
    {
        if (IsComplete) return texture!;
        BeginReading();
        texture ??= new Texture2D(device, Width, Height, false, SurfaceFormat.Color);
        foreach (var band in bands.GetConsumingEnumerable()) Upload(band);
        Complete();
        return texture;
    }

    // A page that failed stays incomplete, so disposing the stream disposes its texture.
    private void Complete()
    {
        worker!.Wait();
        if (failure is not null) throw new InvalidDataException($"The pixel file {file} could not be read: {failure.Message}", failure);
        IsComplete = true;
    }

    private void Upload(Band band)
    {
        try
        {
            texture!.SetData(0, new Rectangle(0, band.Row, Width, band.Rows), band.Data, 0, band.Rows * Width * 4);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(band.Data);
        }
    }

    private void Read(Stream rows)
    {
        try
        {
            using (rows)
            {
                for (var row = 0; row < Height; row += BandRows)
                {
                    var count = Math.Min(BandRows, Height - row);
                    var data = ArrayPool<byte>.Shared.Rent(count * Width * 4);
                    rows.ReadExactly(data, 0, count * Width * 4);
                    bands.Add(new Band(row, count, data), stop.Token);
                }
            }
        }
        catch (OperationCanceledException)
        {
            // Disposed before the page was needed.
        }
        catch (Exception ex) when (ex is IOException or InvalidDataException or EndOfStreamException)
        {
            failure = ex;
        }
        finally
        {
            bands.CompleteAdding();
        }
    }

    public void Dispose()
    {
        stop.Cancel();
        while (bands.TryTake(out var band)) ArrayPool<byte>.Shared.Return(band.Data);
        try
        {
            if (worker is null) rows.Dispose();
            else worker.Wait();
        }
        catch (AggregateException)
        {
            // The worker reports through failure; nothing to add when going away.
        }
        if (!IsComplete) texture?.Dispose();
        stop.Dispose();
        bands.Dispose();
    }

    private readonly record struct Band(int Row, int Rows, byte[] Data);
}
