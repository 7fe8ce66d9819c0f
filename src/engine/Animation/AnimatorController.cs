using Gloomhold.Engine.Content;

namespace Gloomhold.Engine.Animation;

/// <summary>
/// The animation logic of one kind of character, as data: its states, the transitions between them on
/// bool and float parameters, and the events its clips fire. Built in code or read from a JSON asset;
/// many animators share one controller. A controller is checked and frozen when an animator first uses
/// it, so change its lists before that.
/// </summary>
public sealed class AnimatorController
{
    /// <summary>The name of layer 0, the prefix of every state's full path.</summary>
    public const string BaseLayer = "Base Layer";

    private ControllerPlan? _plan;

    public string Name { get; init; } = "controller";

    /// <summary>The state an animator starts in (and returns to when its object is hidden); the first
    /// state when null.</summary>
    public string? DefaultState { get; init; }

    public List<AnimatorState> States { get; init; } = [];

    public List<AnimatorTransition> Transitions { get; init; } = [];

    /// <summary>Everything wrong with this controller, one line each; empty when it can be played.</summary>
    public IReadOnlyList<string> Validate() => ControllerPlan.Problems(this);

    /// <summary>Reads a controller from JSON text.</summary>
    /// <exception cref="ContentException">The text is not a controller or the controller is inconsistent.</exception>
    public static AnimatorController FromJson(string json, string asset = "controller")
    {
        AnimatorController? controller;
        try
        {
            controller = Json.Read<AnimatorController>(json);
        }
        catch (System.Text.Json.JsonException e)
        {
            throw new ContentException(asset, null, e.Message, e);
        }
        return Checked(controller, asset, null);
    }

    /// <summary>Loads the controller asset at <paramref name="path"/> (for example "animation/hero").</summary>
    /// <exception cref="ContentException">The asset is missing, broken or inconsistent.</exception>
    public static AnimatorController Load(ContentFolder content, string path)
    {
        var controller = content.LoadJson<AnimatorController>(path)
                         ?? throw new ContentException(path, null, "the animation controller is missing", null);
        return Checked(controller, path, content.Locate(path));
    }

    private static AnimatorController Checked(AnimatorController? controller, string asset, string? file)
    {
        if (controller == null)
            throw new ContentException(asset, file, "the file holds null", null);
        var problems = controller.Validate();
        if (problems.Count > 0)
            throw new ContentException(asset, file, string.Join("; ", problems), null);
        return controller;
    }

    /// <summary>The compiled form the animators run on, built once.</summary>
    /// <exception cref="InvalidOperationException">The controller is inconsistent.</exception>
    internal ControllerPlan Plan
    {
        get
        {
            if (_plan != null)
                return _plan;
            var problems = Validate();
            if (problems.Count > 0)
                throw new InvalidOperationException($"Animation controller '{Name}': {string.Join("; ", problems)}");
            return _plan = new ControllerPlan(this);
        }
    }
}
