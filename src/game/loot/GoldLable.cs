using System.Collections;
using System.Globalization;
using System.Numerics;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Sequences;
using Gloomhold.Engine.Widgets;

namespace Gloomhold.Game.Loot;

/// <summary>The amount of a gold pile floating up from where it was taken: it holds still a moment,
/// then rises and fades, and is gone.</summary>
public sealed class GoldLable : Component
{
    /// <summary>Interface units the label rises, and the seconds it takes.</summary>
    public const float Rise = 70f;
    public const float RiseSeconds = 1.1f;

    public int amount;

    private Text? _text;

    protected override void Created() => _text = GetComponent<Text>();

    /// <summary>Shows the amount, holds it <paramref name="t"/> seconds, then lets it rise and fade.</summary>
    public void TimeUp(float t)
    {
        if (_text != null)
            _text.Value = "+" + amount.ToString(CultureInfo.InvariantCulture);
        StartSequence(Float(t));
    }

    private IEnumerator Float(float hold)
    {
        yield return Wait.Seconds(hold);
        var start = new Vector2(Owner.LocalPosition.X, Owner.LocalPosition.Y);
        var colour = _text?.Color ?? Engine.Rgba.White;
        for (var elapsed = 0f; elapsed < RiseSeconds; elapsed += Time.DeltaTime)
        {
            var k = elapsed / RiseSeconds;
            Owner.LocalPosition = new Vector3(start.X, start.Y + Rise * k, Owner.LocalPosition.Z);
            if (_text != null)
                _text.Color = colour.WithAlpha(1f - k * k);
            yield return null;
        }
        Scene.Destroy(Owner);
    }
}
