using Gloomhold.Engine;
using Gloomhold.Engine.Loop;

namespace Gloomhold.Game.Diagnostics;

/// <summary>The window's frames against the game's steps in the state dump: frames drawn, steps run,
/// frames without a step, the most steps in one frame, those of the last frame, and the real time
/// dropped in seconds (all 0 headless, where each frame is one step and nothing is drawn).</summary>
internal static class StepsDump
{
    public static void Write(DumpWriter w, GameHost host)
    {
        var figures = host.State<StepFigures>();
        var json = w.Json;
        json.WriteStartObject();
        json.WriteNumber("drawnFrames", figures.DrawnFrames);
        json.WriteNumber("steps", figures.Steps);
        json.WriteNumber("framesWithoutStep", figures.FramesWithoutStep);
        json.WriteNumber("mostStepsInAFrame", figures.MostStepsInAFrame);
        json.WriteNumber("lastFrameSteps", figures.LastFrameSteps);
        json.WritePropertyName("droppedSeconds");
        w.Real(Math.Round(figures.DroppedSeconds, 4));
        json.WriteEndObject();
    }
}
