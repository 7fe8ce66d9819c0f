using System.Numerics;
using Gloomhold.Engine.Scenes;
using Gloomhold.Game.Audio;
using Gloomhold.Game.Rooms;

namespace Gloomhold.Game.Loot;

/// <summary>
/// A set of crystals or of wooden chests that follows the hero: each time he enters a common room the
/// set moves to that room's spots, the crystals rolling whether they are there, the chests closing for
/// the new visit. Its members are its children: <see cref="number"/> copies of <see cref="thisObject"/>
/// made when it is created, after any placed in the scene.
/// </summary>
public sealed class InstObject : Component
{
    private EnemyEvent Hub => Scene.State<EnemyEvent>();

    public SceneObject? thisObject;
    public int number;
    /// <summary>The set takes part in room placement.</summary>
    public bool isItem;
    /// <summary>A set of crystals; otherwise of chests.</summary>
    public bool crystall;
    public List<SceneObject> items = [];
    public List<Srystall?> scriptes = [];
    /// <summary>The cue player the crystals sound through; set by the scene.</summary>
    public AudioManager? audioManager;

    protected override void Created()
    {
        if (thisObject != null)
            for (var i = 0; i < number; i++)
                Scene.Instantiate(thisObject, Owner).SetActive(true);
        if (!isItem)
            return;
        items.Clear();
        scriptes.Clear();
        foreach (var child in Owner.Children)
        {
            items.Add(child);
            if (crystall)
                scriptes.Add(child.GetComponent<Srystall>());
        }
    }

    protected override void OnEnabled()
    {
        if (isItem)
            Hub.itemPositionEvent += SetItem;
    }

    protected override void OnDisabled()
    {
        if (isItem)
            Hub.itemPositionEvent -= SetItem;
    }

    /// <summary>Moves the set to the new room: crystals to <paramref name="v"/>, chests to the places
    /// and turns of <paramref name="v1"/>. A room with fewer spots than the set has members leaves the
    /// rest where they are.</summary>
    public void SetItem(Vector3[] v, SceneObject[] v1)
    {
        if (crystall)
        {
            for (var i = 0; i < items.Count && i < v.Length; i++)
            {
                items[i].Position = v[i];
                if (i < scriptes.Count)
                    scriptes[i]?.SetObject();
            }
            return;
        }
        for (var i = 0; i < items.Count && i < v1.Length; i++)
        {
            items[i].Position = v1[i].Position;
            items[i].Rotation = v1[i].Rotation;
            Hub.ChestClose(true);
        }
    }
}
