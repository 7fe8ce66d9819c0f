using System.Numerics;

namespace Gloomhold.Game.Art;

/// <summary>Where a figure's hands are, in the figure's space, and how the right arm is swung: what
/// the right hand holds points along the arm.</summary>
internal readonly struct FigureHands(Vector3 left, Vector3 right, Matrix4x4 grip)
{
    public readonly Vector3 Left = left;
    public readonly Vector3 Right = right;
    public readonly Matrix4x4 Grip = grip;

    /// <summary>A held part of <paramref name="size"/>, its middle <paramref name="along"/> the grip from the right hand.</summary>
    public Matrix4x4 Held(Vector3 size, float along) =>
        Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(0, 0, along) * Grip * Matrix4x4.CreateTranslation(Right);
}
