namespace Gloomhold.Game.Art;

/// <summary>The features that set a figure kind's silhouette apart, any number of them at once.</summary>
[Flags]
internal enum FigureExtra
{
    None = 0,
    Helmet = 1, Cape = 2, Skull = 4, Ribs = 8, Hood = 16, Quiver = 32, Hunch = 64, Tusks = 128,
    Horns = 256, Spikes = 512, Robe = 1024, Crown = 2048, Belly = 4096, Blocky = 8192,
    GlowEyes = 16384, BullHead = 32768, Flames = 65536, NoLegs = 131072, Wings = 262144, Tail = 524288,
}
