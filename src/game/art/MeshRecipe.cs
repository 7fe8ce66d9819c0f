namespace Gloomhold.Game.Art;

/// <summary>Emits one set of a mesh kind's parts: its still ones or its moving ones.</summary>
internal delegate void MeshRecipe(in MeshFrame m);
