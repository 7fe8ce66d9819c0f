using System.Numerics;
using Gloomhold.Engine.Animation;
using Gloomhold.Engine.Scenes;
using Gloomhold.Game.Art;

namespace Gloomhold.Game.Enemies;

/// <summary>
/// What an enemy shows of the blow it is winding up to, read from its animation as it plays: from the
/// start of a strike's clip until the clip's first blow (the moment it calls a strike operation with
/// a hit code), a sign by the kind of that blow: a swing's weapon flares, a shot's or a bolt's line
/// runs out toward the hero, a big move's ring closes round it. It only looks: the clips alone time
/// the blows.
/// </summary>
public sealed class EnemyTelegraph : Component, ITelegraph
{
    /// <summary>Whom the enemy aims at (the hero), for the length of the aim line; set by the builder.</summary>
    public SceneObject? target;

    private Animator? _animator;
    private AnimatorController? _readFrom;
    private WindUp[] _windUps = [];

    /// <summary>One strike clip: its state, the normalised time its first blow lands at, and its sign.</summary>
    internal readonly record struct WindUp(string State, float BlowTime, WindUpSign Sign);

    public Telegraph Now
    {
        get
        {
            _animator ??= GetComponent<Animator>();
            if (_animator is not { IsActiveAndEnabled: true, CurrentState: { } state, Controller: { } controller })
                return Telegraph.None;
            if (!ReferenceEquals(controller, _readFrom))
            {
                _windUps = WindUpsOf(controller);
                _readFrom = controller;
            }
            var time = _animator.NormalizedTime;
            foreach (var w in _windUps)
                if (w.State == state && time < w.BlowTime)
                    return new Telegraph(w.Sign, time / w.BlowTime, Reach());
            return Telegraph.None;
        }
    }

    /// <summary>The strike clips of a controller: each state with a blow, the time of its first blow
    /// and the sign that blow is shown by.</summary>
    internal static WindUp[] WindUpsOf(AnimatorController controller) =>
    [
        .. from state in controller.States
           let blow = state.Events.Where(e => e.Int != null).OrderBy(e => e.Time).FirstOrDefault()
           where blow != null
           select new WindUp(state.Name, blow.Time, SignOf(blow.Operation)),
    ];

    /// <summary>A blow at reach is swung, a shot aimed; a power strike or a spell is a big move.</summary>
    private static WindUpSign SignOf(string operation) => operation switch
    {
        nameof(EnemyAttack.DamageToPlayer) => WindUpSign.Weapon,
        nameof(EnemyAttack.Bow) => WindUpSign.Aim,
        _ => WindUpSign.Power,
    };

    /// <summary>How far off the target stands on the floor; 0 without one.</summary>
    private float Reach()
    {
        if (target == null)
            return 0f;
        var d = target.Position - Owner.Position;
        return new Vector2(d.X, d.Z).Length();
    }
}
