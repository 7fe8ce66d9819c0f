/*
 * Checks what a copy made by Instantiate shares with its template and what it gets for itself. The
 * test builds a two-level template outside any scene, wires references within it and to one
 * outside object, then copies it into a running scene. It then inspects the copied component:
 * inner references must lead into the copy, the outside one must stay the same, and lists and
 * arrays must be separate instances.
 */
using System.Numerics;
using Gloomhold.Engine.Scenes;
using Gloomhold.Testing;

namespace Gloomhold.Engine.Tests.Scenes;

public sealed class InstantiateTests
{
    public sealed class Part : Component
    {
        public SceneObject? Child;
        public Part? Partner;
        public List<SceneObject> Spots = [];
        public SceneObject? Outside;
        public int[] Settings = [1, 2];
        /// <summary>
        /// Written by Created below, so it shows whether the copy was already placed when that hook
        /// ran.
        /// </summary>
        public Vector3 SeenAtCreation;
        public List<int> Taken = [];
        public event Action? Clicked;

        public void Click() => Clicked?.Invoke();

        protected override void Created() => SeenAtCreation = Owner.Position;
    }

    [Fact]
    public void A_copy_points_inside_itself_shares_what_is_outside_owns_its_collections_and_is_created_where_it_is_placed()
    {
        var outside = new SceneObject("outside");
        var template = new SceneObject("chest");
        var lid = new SceneObject("lid", template);
        var part = template.AddComponent<Part>();
        var lidPart = lid.AddComponent<Part>();
        part.Child = lid;
        part.Partner = lidPart;
        part.Spots = [lid, outside];
        part.Outside = outside;

        var originalClicks = 0;
        part.Clicked += () => originalClicks++;
        // Adds the outside object but not the template, so the template stays without a scene and
        // its components never become active.
        using var game = new TestGame(scene => scene.Add(outside));
        var copy = game.Scene.Instantiate(template, new Vector3(3, 0, 4), Quaternion.Identity);
        var copied = copy.GetComponent<Part>()!;

        Assert.NotSame(template, copy);
        Assert.Same(copy.GetChild(0), copied.Child);
        Assert.Same(copy.GetChild(0).GetComponent<Part>(), copied.Partner);
        // One list mixes both cases: the lid is replaced by the copy's lid, while the outside
        // object stays as it is.
        Assert.Equal([copy.GetChild(0), outside], copied.Spots);
        Assert.NotSame(part.Spots, copied.Spots);
        Assert.Same(outside, copied.Outside);
        // Collections are the copy's own; listeners of the template do not follow it.
        Assert.NotSame(part.Settings, copied.Settings);
        Assert.Equal(part.Settings, copied.Settings);
        // Changing the copy's list and raising its event must leave the template's list empty and
        // the click count at zero.
        copied.Taken.Add(1);
        copied.Click();
        Assert.Empty(part.Taken);
        Assert.Equal(0, originalClicks);
        Assert.Equal(new Vector3(3, 0, 4), copied.SeenAtCreation);
        Assert.Null(template.Scene);
        Assert.True(copied.IsActiveAndEnabled);
        Assert.False(part.IsActiveAndEnabled);
    }
}
