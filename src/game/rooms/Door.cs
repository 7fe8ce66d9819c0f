using Gloomhold.Engine.Animation;
using Gloomhold.Engine.Physics;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Audio;
using Gloomhold.Game.Hero;

namespace Gloomhold.Game.Rooms;

/// <summary>
/// A door between two rooms, on an object with a trigger volume that admits only the hero. It opens
/// when he walks in once the current room is swept (an arena door whenever he walks in), shows "!"
/// over itself while it stays barred, spends a key when it is shut on him while he stands in it, and
/// closes on the hub's call whenever the current room changes (he enters a new room, a teleporter
/// carries him on, he starts over), when the new current room is not yet swept. It hears the sweep
/// from the room's progress. Its leaf, child 0, plays "open" and "close".
/// </summary>
public sealed class Door : Component
{
    /// <summary>The scene's hero.</summary>
    private HeroState Hero => Scene.State<HeroState>();

    private EnemyEvent Hub => Scene.State<EnemyEvent>();

    public const string Barred = "!";

    /// <summary>The door's child that is its leaf, whose animator swings it.</summary>
    public const int LeafChild = 0;

    private Animator? animator;
    /// <summary>The arena's door: it opens on entering whatever the room, and never closes by
    /// <see cref="CloseOldDoor"/>.</summary>
    public bool isArenaDoor;
    private bool open;
    /// <summary>Carries the door's label.</summary>
    public SceneObject? indicator;
    private TextLabel3D? textMesh;
    // Handed in by the scene: the current room's progress and the cue player.
    public RoomProgress? progress;
    public AudioManager? audioManager;
    // The current room has been swept since the last room change.
    private bool _roomSwept;

    public bool IsOpen => open;

    /// <summary>What the label shows now.</summary>
    public string Label => textMesh?.Value ?? "";

    /// <summary>The door's name in the dump and the journal: its corridor's.</summary>
    public string Name => Owner.Parent?.Name ?? Owner.Name;

    protected override void Created()
    {
        animator = Owner.ChildCount > LeafChild ? Owner.GetChild(LeafChild).GetComponent<Animator>() : null;
        textMesh = indicator?.GetComponent<TextLabel3D>();
        SetLabel("");
    }

    protected override void OnEnabled()
    {
        Hub.CloseDoor += RoomChanged;
        if (progress != null)
            progress.Swept += RoomSwept;
    }

    protected override void OnDisabled()
    {
        Hub.CloseDoor -= RoomChanged;
        if (progress != null)
            progress.Swept -= RoomSwept;
    }

    private void RoomSwept() => _roomSwept = true;

    private void RoomChanged()
    {
        _roomSwept = false;
        Close();
    }

    public void Open()
    {
        audioManager?.DoorAudioOpen();
        animator?.Play("open");
        open = true;
        Host.Journal.Write("door opened", "door", Name, "arena", isArenaDoor);
    }

    public void Close()
    {
        if (!open)
            return;
        audioManager?.DoorAudioClose();
        animator?.Play("close");
        open = false;
        Host.Journal.Write("door closed", "door", Name);
    }

    public void CheckDoor()
    {
        if (!open)
            Open();
    }

    public void CloseOldDoor()
    {
        if (!isArenaDoor)
            Close();
    }

    protected override void TriggerEnter(Collider other)
    {
        if (!isArenaDoor && !_roomSwept)
        {
            SetLabel(Barred);
            return;
        }
        if (!open)
            Open();
    }

    protected override void TriggerStay(Collider other)
    {
        if (open || Hero.player is not { } hero || hero.keys < 1)
            return;
        if (!isArenaDoor && !_roomSwept)
            return;
        hero.keys -= 1;
        Hero.UpdateInformation();
        Host.Journal.Write("key spent", "door", Name, "keys", hero.keys);
        Open();
    }

    protected override void TriggerExit(Collider other)
    {
        if (!isArenaDoor && !open)
            SetLabel("");
    }

    private void SetLabel(string text)
    {
        if (textMesh != null)
            textMesh.Value = text;
    }
}
