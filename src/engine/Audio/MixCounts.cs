namespace Gloomhold.Engine.Audio;

/// <summary>The mix at a moment: voices that sound, and how many one-shots the limits have stolen
/// (faded out for a newer one) or ignored (a retrigger) so far.</summary>
public readonly record struct MixCounts(int Playing, int Stolen, int Ignored);
