namespace Gloomhold.Engine.Recording;

/// <summary>What a frame ran under besides the input, as the machine decided it: its length, the
/// scene build steps it took and whether the program was in the background. A recording keeps them
/// with the input, so a replay runs each frame under the same.</summary>
public readonly record struct FrameConditions(float DeltaTime, int BuildSteps, bool Away);
