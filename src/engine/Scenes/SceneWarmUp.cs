namespace Gloomhold.Engine.Scenes;

/// <summary>
/// Work a front end does for a scene loaded through <see cref="SceneManager"/> once every object is
/// built and before the scene goes live (a window bakes what it will draw and tries its shaders
/// once), in steps like the build's: each <c>yield</c> returns how far it has come, 0 to 1, and the
/// steps share the frames' step budget with the build.
/// </summary>
public delegate IEnumerable<float> SceneWarmUp(Scene built);
