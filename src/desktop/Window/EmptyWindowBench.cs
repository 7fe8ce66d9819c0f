using System.Diagnostics;
using Raylib_cs;

namespace Gloomhold.Desktop.Window;

/// <summary>
/// The frame benchmark's yardstick: a window of the game's size that only clears and swaps, its
/// frames timed as the game's are, so a run's figures can be given as multiples of it on the same
/// screen at the same moment.
/// </summary>
internal static class EmptyWindowBench
{
    public static int Run(int frames, string dataFolder)
    {
        var settings = WindowSettings.Load(dataFolder, out _);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        var (width, height) = settings.OpeningSize();
        Raylib.InitWindow(width, height, "Gloomhold");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("gloomhold: no window can be opened here (no display?)");
            return 1;
        }
        var bench = new BenchRun(frames);
        var watch = new Stopwatch();
        while (!bench.Done && !Raylib.WindowShouldClose())
        {
            watch.Restart();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            Raylib.EndDrawing();
            bench.Add(true, watch.Elapsed.TotalMilliseconds, 1f);
        }
        Raylib.CloseWindow();
        Console.WriteLine(bench.Summary());
        return 0;
    }
}
