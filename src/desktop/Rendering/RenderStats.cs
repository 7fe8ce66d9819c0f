namespace Gloomhold.Desktop.Rendering;

/// <summary>What one frame of the scene drew: draw calls (lit meshes, shadows' and particles' batches
/// not counted apart, full-screen passes), lit triangles, live particles and the groups of baked
/// architecture drawn.</summary>
internal readonly record struct RenderStats(int DrawCalls, int Triangles, int Particles, int Groups = 0);
