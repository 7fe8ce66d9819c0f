namespace Gloomhold.Engine.Randomness;

/// <summary>
/// A tiny xorshift generator for the engine's own noise (particle directions, synthesised sound),
/// so that these never draw from the game's random numbers and stay the same from run to run.
/// </summary>
internal struct XorShift32
{
    private uint _state;

    /// <summary>A zero state would stay zero for ever, so it starts at 1 instead.</summary>
    public XorShift32(uint seed) => _state = seed == 0 ? 1u : seed;

    /// <summary>A float from 0 up to but not including 1, in steps of 2^-24.</summary>
    public float NextUnit()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return (_state >> 8) * (1f / 16777216f);
    }
}
