using System.Numerics;
using Gloomhold.Engine;
using Gloomhold.Engine.Particles;
using Gloomhold.Engine.Rendering;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;
using Raylib_cs;

namespace Gloomhold.Desktop.Rendering;

/// <summary>
/// Draws the live scene: every active parts renderer and light, seen from the main camera, with a soft
/// shadow under what casts one; the shown bars over characters are gathered on the way for the
/// interface. The still parts of still renderers are baked into a few meshes per room the first time a
/// scene is drawn; everything else is gathered from the renderers' recipes into one batch each frame.
/// What the game has faded is drawn see-through, last (<see cref="SeeThroughPass"/>).
/// </summary>
internal sealed unsafe class SceneRenderer : IDisposable
{
    private const float DefaultFieldOfView = 60f;

    private readonly Primitives _primitives;
    private readonly PartBatch _batch;
    private readonly PostEffects _post;
    private readonly SceneLighting _lighting = new();
    private readonly List<PartsRenderer> _still = [];
    private readonly List<PartsRenderer> _drawn = [];
    private readonly List<PointLight> _lights = [];
    private readonly List<ParticleEffect> _effects = [];
    private readonly List<IWorldBar> _bars = [];
    private readonly ParticleDrawer _particles = new();
    private readonly MovingPartsPass _moving = new();
    private readonly List<(PointLight Light, float Score)> _lightOrder = [];
    private readonly List<BakedMesh> _cells = [];
    private readonly List<(BakedMesh Cell, float Distance)> _visible = [];
    private readonly HashSet<int> _drawnGroups = [];
    private readonly SeeThroughPass _seeThrough = new();
    // The number each still renderer's parts carry in the bake, which a frame leaves out when it is faded.
    private readonly Dictionary<PartsRenderer, int> _pieces = [];
    private Scene? _bakedScene;
    // Gathering a scene that is not live yet, for its bake ahead.
    private bool _ahead;
    private int _bakedCount;
    private readonly Texture2D _blobTexture;
    private Material _blobMaterial;
    private readonly Mesh _blobMesh;
    private readonly OffScreenTrial _trials = new();

    public SceneRenderer()
    {
        _primitives = new Primitives();
        _batch = new PartBatch(_primitives);
        _post = new PostEffects();
        _blobTexture = Draw2D.SoftSpot(new Color(0, 0, 0, 150), new Color(0, 0, 0, 0));
        _blobMaterial = Raylib.LoadMaterialDefault();
        Raylib.SetMaterialTexture(ref _blobMaterial, MaterialMapIndex.Albedo, _blobTexture);
        _blobMesh = Raylib.GenMeshPlane(1, 1, 1, 1);
    }

    /// <summary>The view of the last frame, for the labels drawn over it.</summary>
    public Camera3D View { get; private set; }

    /// <summary>The bars shown over characters in the last frame, in scene order, for the interface drawn over it.</summary>
    public IReadOnlyList<IWorldBar> Bars => _bars;

    /// <summary>The renderers the last frame drew moving (and the still ones with moving parts), in scene order.</summary>
    public IReadOnlyList<PartsRenderer> Drawn => _drawn;

    /// <summary>How far the drawing stands behind the game's last step, in seconds: the particles
    /// are drawn back along their flight by it, as the figures are placed between the last two steps.</summary>
    public float ParticlesBehind { get; set; }

    /// <summary>The size the scene was drawn at in the last frame.</summary>
    public (int Width, int Height) SceneSize => _post.SceneSize;

    /// <summary>What the last frame drew, for the read-out.</summary>
    public RenderStats Stats { get; private set; }

    /// <summary>Draws the 3D scene to the screen (between BeginDrawing and the interface), at
    /// <paramref name="renderScale"/> of the window's width and height.</summary>
    public void Draw(GameHost host, int width, int height, float renderScale)
    {
        var scene = host.Scenes.Active;
        var clock = (float)host.Clock.Time;
        Collect(scene);
        // A new scene, or still parts shown, hidden or switched off since (a hidden object's meshes are
        // switched off at its first frame): the architecture is baked again. A scene with none (the
        // loading screen) leaves the bake alone: it may be that of the scene loading behind it.
        if (scene == _bakedScene ? _still.Count != _bakedCount : _still.Count > 0)
            Bake(scene);

        var (camera, bloom) = FindCamera(scene);
        View = camera;
        var frustum = Frustum.From(camera.Position, camera.Target, camera.Up, camera.FovY, width / (float)Math.Max(1, height),
            // Past the far end of the fog everything is fog colour, which the clear colour already is.
            _lighting.FogFar);
        ChooseLights(camera, clock);

        var fog = _lighting.FogColour;
        _post.BeginScene(width, height, renderScale, bloom, Draw2D.ToColor(new Rgba(fog.X, fog.Y, fog.Z)));
        Raylib.BeginMode3D(camera);
        _primitives.SetLighting(_lighting);
        // The solid draws cover what is behind them (no blending), and leave their distance in the
        // picture's alpha for the bloom; what is drawn over them after leaves that alpha alone.
        _primitives.SetDepthScale(_post.DepthScale);
        Rlgl.DisableColorBlend();
        // Nearest first, so that what stands in front (figures, then the near architecture) hides the
        // rest before it is shaded: the rasteriser tests depth before it runs the lit shader.
        _moving.Draw(_drawn, frustum, clock, _batch, _seeThrough);
        // Squares baked for another scene (the loading screen's, before the game's is baked) are not this one's.
        var groups = ChooseCells(host.Rendering.Sight, frustum, camera.Position, scene == _bakedScene);
        _seeThrough.Cut(_primitives, _pieces);
        foreach (var (cell, _) in _visible)
        {
            if (_seeThrough.Cuts(cell))
                _primitives.DrawBaked(cell.Mesh);
            else
                _primitives.DrawMesh(cell.Mesh, Matrix4x4.Identity, Rgba.White, 0f);
        }
        Rlgl.EnableColorBlend();
        Rlgl.ColorMask(true, true, true, false);
        var shadows = DrawShadows(frustum);
        _particles.Draw(_effects, camera, ParticlesBehind);
        _primitives.SetDepthScale(0f);
        _seeThrough.Draw(_batch, clock);
        Rlgl.ColorMask(true, true, true, true);
        Raylib.EndMode3D();
        _post.EndScene();
        _post.Present(bloom);
        Stats = new RenderStats(_primitives.DrawCalls + shadows + _particles.Batches + _post.Passes, _primitives.TrianglesDrawn, _particles.Drawn, groups);
        host.Rendering.LastDrawn = new DrawnCounts(groups, Stats.Triangles);
        _primitives.ResetCounts();
    }

    /// <summary>Bakes the still architecture of a scene built behind the loading screen, so that its
    /// first frame finds it baked.</summary>
    public void BakeAhead(Scene built)
    {
        // Not live yet: what is switched on will be.
        _ahead = true;
        Collect(built);
        _ahead = false;
        Bake(built);
    }

    /// <summary>The scene's shaders, each drawn once small and off screen in the states the frame
    /// draws it in and with meshes laid out as the frame's are (the driver compiles a shader anew for
    /// each such use), for the loading screen to have the driver compile them, one a step.</summary>
    public IReadOnlyList<ShaderTrial> ShaderTrials() =>
    [
        // The architecture just baked ahead, as the solid pass draws it, whole and with pieces cut.
        new("architecture", _ => _trials.Draw3D(() => Solid(() => TryCell(c => _primitives.DrawMesh(c, Matrix4x4.Identity, Rgba.White, 0f))))),
        new("architecture cut", _ => _trials.Draw3D(() => Solid(() => TryCell(_primitives.DrawBaked)))),
        // The figures' batch: solid, drawn over the figures without the depth test, and see-through.
        new("figures", _ => _trials.Draw3D(() => Solid(() => TryBatch(false)))),
        new("marks over the figures", _ => _trials.Draw3D(() => Solid(() => TryBatch(true)))),
        new("see-through", _ => _trials.Draw3D(() => OverSolid(() =>
        {
            _batch.Part(Shape.Cube, Matrix4x4.Identity, Rgba.White, 0f);
            _batch.Draw(new Rgba(1f, 1f, 1f, 0.5f));
            _batch.Clear();
        }))),
        new("shadows", _ => _trials.Draw3D(() => OverSolid(() =>
        {
            Rlgl.DisableDepthMask();
            Raylib.DrawMesh(_blobMesh, _blobMaterial, Matrix4x4.Identity);
            Rlgl.EnableDepthMask();
        }))),
        new("particles", _ => _trials.Draw3D(() => OverSolid(_particles.Try))),
        .. _post.PassTrials().Select(pass => new ShaderTrial(pass.Name, _ => pass.Try())),
    ];

    /// <summary>As the solid pass draws: no blending.</summary>
    private static void Solid(Action draw)
    {
        Rlgl.DisableColorBlend();
        draw();
        Rlgl.EnableColorBlend();
    }

    /// <summary>As what is drawn over the solid pass: blended, the picture's alpha left alone.</summary>
    private static void OverSolid(Action draw)
    {
        Rlgl.ColorMask(true, true, true, false);
        draw();
        Rlgl.ColorMask(true, true, true, true);
    }

    private void TryCell(Action<Mesh> draw)
    {
        if (_cells.Count > 0)
            draw(_cells[0].Mesh);
    }

    private void TryBatch(bool over)
    {
        _batch.DrawsOver = over;
        _batch.Part(Shape.Cube, Matrix4x4.Identity, Rgba.White, 0f);
        _batch.Flush();
        _batch.DrawsOver = false;
    }

    /// <summary>Picks the baked squares the frame draws, nearest first and the floors after the rest
    /// (a floor hides nothing): those in view whose group the sight draws, less the pieces of a group
    /// seen only over the walls that stand hidden behind the eye group's walls. Returns how many
    /// groups they hold.</summary>
    private int ChooseCells(GroupSight sight, Frustum frustum, Vector3 eye, bool baked)
    {
        _visible.Clear();
        _drawnGroups.Clear();
        if (!baked)
            return 0;
        foreach (var cell in _cells)
        {
            if (!sight.Draws(cell.Group) || !frustum.SeesBox(cell.Min, cell.Max))
                continue;
            if (sight.OnlyOverWalls(cell.Group) && sight.BehindHoleWalls(eye, cell.Min, cell.Max))
                continue;
            _visible.Add((cell, Vector3.DistanceSquared(cell.Centre, eye) + (cell.Flat ? FloorsAfter : 0f)));
            if (cell.Group != GroupSight.NoGroup)
                _drawnGroups.Add(cell.Group);
        }
        _visible.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        return _drawnGroups.Count;
    }

    /// <summary>Added to a floor square's distance in the drawing order: past every other square.</summary>
    private const float FloorsAfter = 1e6f;

    /// <summary>Draws the blob shadows; returns how many.</summary>
    private int DrawShadows(Frustum frustum)
    {
        var drawn = 0;
        Rlgl.DisableDepthMask();
        foreach (var caster in _drawn)
        {
            var size = caster.ShadowWidth;
            if (size <= 0f)
                continue;
            var p = caster.Owner.Position;
            if (!frustum.Sees(p, size))
                continue;
            var world = Matrix4x4.CreateScale(size, 1, size) * Matrix4x4.CreateTranslation(p.X, p.Y + 0.03f, p.Z);
            Raylib.DrawMesh(_blobMesh, _blobMaterial, Matrix4x4.Transpose(world));
            drawn++;
        }
        Rlgl.EnableDepthMask();
        return drawn;
    }

    /// <summary>Gathers what the frame draws. Still renderers go to the bake list; the per-frame list
    /// gets the rest, and the still ones whose moving parts (flames, glows) are drawn each frame.</summary>
    private void Collect(Scene? scene)
    {
        _still.Clear();
        _drawn.Clear();
        _lights.Clear();
        _effects.Clear();
        _bars.Clear();
        _seeThrough.Clear();
        if (scene == null)
            return;
        foreach (var root in scene.Roots)
            Walk(root);
    }

    private void Walk(SceneObject o)
    {
        if (!o.ActiveSelf)
            return;
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case PartsRenderer p when p.IsActiveAndEnabled || (_ahead && p.Enabled):
                    if (p.Fade > 0f)
                        _seeThrough.Add(p);
                    if (p.Still)
                        _still.Add(p);
                    if (!p.Still || p.HasMovingParts)
                        _drawn.Add(p);
                    break;
                case PointLight l when l.IsActiveAndEnabled:
                    _lights.Add(l);
                    break;
                case ParticleEffect e when e.ParticleCount > 0:
                    _effects.Add(e);
                    break;
                case IWorldBar b when b.Shown && b.IsActiveAndEnabled:
                    _bars.Add(b);
                    break;
            }
        }
        var children = o.Children;
        for (var i = 0; i < children.Count; i++)
            Walk(children[i]);
    }

    /// <summary>Bakes the still architecture of a newly drawn scene into indexed meshes, one per square of floor plan.</summary>
    private void Bake(Scene? scene)
    {
        foreach (var cell in _cells)
            Raylib.UnloadMesh(cell.Mesh);
        _cells.Clear();
        _bakedScene = scene;
        _bakedCount = _still.Count;
        var baker = new MeshBaker(_primitives);
        // Floors last in each square: walls and pillars in front of them are drawn first and hide them.
        _still.Sort(static (a, b) => a.BakedLast.CompareTo(b.BakedLast));
        _pieces.Clear();
        foreach (var still in _still)
        {
            baker.Piece = _pieces.Count;
            baker.Group = still.DrawGroup;
            baker.Flat = still.BakedLast;
            _pieces[still] = baker.Piece;
            still.EmitStillParts(baker);
        }
        _cells.AddRange(baker.Build());
    }

    private void ChooseLights(Camera3D camera, float clock)
    {
        // The lights nearest the middle of the view, where the eye is looking.
        var focus = camera.Position + Vector3.Normalize(camera.Target - camera.Position) * 10f;
        _lightOrder.Clear();
        foreach (var light in _lights)
            _lightOrder.Add((light, Vector3.Distance(light.Owner.Position, focus) - light.Range));
        _lightOrder.Sort(static (a, b) => a.Score.CompareTo(b.Score));
        var count = Math.Min(_lightOrder.Count, Shaders.MaxLights);
        _lighting.LightCount = count;
        _lighting.ViewPosition = camera.Position;
        for (var i = 0; i < count; i++)
        {
            var light = _lightOrder[i].Light;
            var seed = i * 1.7f + light.Owner.Position.X;
            var waver = 1f - light.Flicker * (0.18f + 0.12f * MathF.Sin(clock * 11f + seed) * MathF.Sin(clock * 4.3f + seed * 3f));
            var c = light.Colour;
            _lighting.LightPositions[i] = light.Owner.Position;
            _lighting.LightColours[i] = new Vector3(c.R, c.G, c.B) * light.Intensity * waver;
            _lighting.LightRanges[i] = light.Range;
        }
    }

    /// <summary>The main camera's view and its bloom when switched on; without a camera, a view from above.</summary>
    private static (Camera3D Camera, Bloom? Bloom) FindCamera(Scene? scene)
    {
        if (scene != null && Camera.FindMain(scene) is { } main)
            return (new Camera3D(main.Position, main.Target, main.Up, main.FieldOfView, CameraProjection.Perspective),
                Bloom.IsOn(main) ? main.GetComponent<Bloom>() : null);
        return (new Camera3D(new Vector3(0, 12, -14), new Vector3(0, 0, 2), Vector3.UnitY, DefaultFieldOfView, CameraProjection.Perspective), null);
    }

    public void Dispose()
    {
        foreach (var cell in _cells)
            Raylib.UnloadMesh(cell.Mesh);
        _cells.Clear();
        Raylib.UnloadTexture(_blobTexture);
        _trials.Dispose();
        _post.Dispose();
        _batch.Dispose();
        _particles.Dispose();
        _primitives.Dispose();
    }
}
