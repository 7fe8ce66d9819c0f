namespace Gloomhold.Game.Art;

/// <summary>Paints one picture into its frame.</summary>
internal delegate void PictureRecipe(in PictureFrame p);
