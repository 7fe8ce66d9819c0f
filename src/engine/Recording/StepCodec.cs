/*
 * Turns a row of input steps into a compact byte stream and back. Write compares a step with the
 * one before it and leaves both untouched, so the caller must move its own previous step on; Read
 * has no second step and edits the one it is given in place. Both sides must therefore start from
 * the same blank InputStep and go through the steps in order, since a skipped step would shift all
 * later state. The stream holds no field tags or lengths per step, so the two methods must handle
 * the parts in the same order.
 */
using System.Numerics;

namespace Gloomhold.Engine.Recording;

/// <summary>
/// The steps of a recording as changes: each step is a mask of what differs from the step before, then
/// only those parts (the keys and buttons that flipped, the new pointer, stick, size or length; the
/// wheel and the typed text, which are motion, whenever they are not nothing; the scene build steps the
/// frame took and whether the program was in the background). A step where nothing
/// changed is one byte. Floats go as their exact bits, so a replay sees what the run saw.
/// </summary>
internal static class StepCodec
{
    [Flags]
    private enum Changed
    {
        Keys = 1,
        PointerButtons = 2,
        PadButtons = 4,
        Pointer = 8,
        Stick = 16,
        Wheel = 32,
        Typed = 64,
        Screen = 128,
        DeltaTime = 256,
        BuildSteps = 512,
        Away = 1024,
    }

    /// <summary>
    /// All eleven flags together: 1 + 2 + 4 + ... + 1024 = 2047. A new flag must be added here too,
    /// or Read refuses the steps that use it.
    /// </summary>
    private const Changed Known = (Changed)2047;

    public static void Write(BinaryWriter writer, InputStep previous, InputStep step)
    {
        var changed = (Changed)0;
        if (!step.Keys.AsSpan().SequenceEqual(previous.Keys))
            changed |= Changed.Keys;
        if (!step.PointerButtons.AsSpan().SequenceEqual(previous.PointerButtons))
            changed |= Changed.PointerButtons;
        if (!step.PadButtons.AsSpan().SequenceEqual(previous.PadButtons))
            changed |= Changed.PadButtons;
        if (!Same(step.Pointer, previous.Pointer))
            changed |= Changed.Pointer;
        if (!Same(step.Stick, previous.Stick))
            changed |= Changed.Stick;
        // Tested against zero, not against the previous step, because Read clears the wheel each
        // time: two steps of 1.0 in a row are both written. Testing the bits also keeps a negative
        // zero.
        if (BitConverter.SingleToInt32Bits(step.Wheel) != 0)
            changed |= Changed.Wheel;
        if (step.Typed.Length > 0)
            changed |= Changed.Typed;
        if (!Same(step.ScreenSize, previous.ScreenSize))
            changed |= Changed.Screen;
        if (BitConverter.SingleToInt32Bits(step.DeltaTime) != BitConverter.SingleToInt32Bits(previous.DeltaTime))
            changed |= Changed.DeltaTime;
        if (step.BuildSteps != previous.BuildSteps)
            changed |= Changed.BuildSteps;
        // A flag: its change is the news.
        if (step.Away != previous.Away)
            changed |= Changed.Away;
        // Seven bits go in each byte, so pointer and wheel (8 + 32 = 40) take one byte, while any
        // flag from 128 up makes the mask two bytes.
        writer.Write7BitEncodedInt((int)changed);
        if (changed.HasFlag(Changed.Keys))
            WriteFlips(writer, previous.Keys, step.Keys);
        if (changed.HasFlag(Changed.PointerButtons))
            WriteFlips(writer, previous.PointerButtons, step.PointerButtons);
        if (changed.HasFlag(Changed.PadButtons))
            WriteFlips(writer, previous.PadButtons, step.PadButtons);
        if (changed.HasFlag(Changed.Pointer))
            WriteVector(writer, step.Pointer);
        if (changed.HasFlag(Changed.Stick))
            WriteVector(writer, step.Stick);
        if (changed.HasFlag(Changed.Wheel))
            writer.Write(step.Wheel);
        if (changed.HasFlag(Changed.Typed))
            writer.Write(step.Typed);
        if (changed.HasFlag(Changed.Screen))
            WriteVector(writer, step.ScreenSize);
        if (changed.HasFlag(Changed.DeltaTime))
            writer.Write(step.DeltaTime);
        // Away has no part of its own after this: its bit in the mask already says that it
        // flipped.
        if (changed.HasFlag(Changed.BuildSteps))
            writer.Write7BitEncodedInt(step.BuildSteps);
    }

    /// <summary>Reads the step after <paramref name="step"/> into it.</summary>
    /// <exception cref="RecordingException">The bytes are no step.</exception>
    public static void Read(BinaryReader reader, InputStep step)
    {
        var changed = (Changed)reader.Read7BitEncodedInt();
        // The size of an unknown part cannot be told, so reading on would take its bytes for
        // something else. A negative mask fails here as well.
        if ((changed & ~Known) != 0)
            throw new RecordingException("a step holds changes this build does not know");
        step.Wheel = 0;
        step.Typed = "";
        if (changed.HasFlag(Changed.Keys))
            ReadFlips(reader, step.Keys);
        if (changed.HasFlag(Changed.PointerButtons))
            ReadFlips(reader, step.PointerButtons);
        if (changed.HasFlag(Changed.PadButtons))
            ReadFlips(reader, step.PadButtons);
        if (changed.HasFlag(Changed.Pointer))
            step.Pointer = ReadVector(reader);
        if (changed.HasFlag(Changed.Stick))
            step.Stick = ReadVector(reader);
        if (changed.HasFlag(Changed.Wheel))
            step.Wheel = reader.ReadSingle();
        if (changed.HasFlag(Changed.Typed))
            step.Typed = reader.ReadString();
        if (changed.HasFlag(Changed.Screen))
            step.ScreenSize = ReadVector(reader);
        if (changed.HasFlag(Changed.DeltaTime))
            step.DeltaTime = reader.ReadSingle();
        if (changed.HasFlag(Changed.BuildSteps))
            step.BuildSteps = reader.Read7BitEncodedInt();
        if (changed.HasFlag(Changed.Away))
            step.Away = !step.Away;
    }

    /// <summary>
    /// Compares bits because == would call 0 and -0 equal and lose that change, and would call a
    /// NaN different from itself and write it again at every step.
    /// </summary>
    private static bool Same(Vector2 a, Vector2 b) =>
        BitConverter.SingleToInt32Bits(a.X) == BitConverter.SingleToInt32Bits(b.X)
        && BitConverter.SingleToInt32Bits(a.Y) == BitConverter.SingleToInt32Bits(b.Y);

    private static void WriteVector(BinaryWriter writer, Vector2 v)
    {
        writer.Write(v.X);
        writer.Write(v.Y);
    }

    private static Vector2 ReadVector(BinaryReader reader) => new(reader.ReadSingle(), reader.ReadSingle());

    /// <summary>
    /// Writes the number of flips, then their indexes in rising order: if only 3 and 10 differ, the
    /// values are 2, 3, 10. The count must come first, as it tells ReadFlips where to stop.
    /// </summary>
    private static void WriteFlips(BinaryWriter writer, bool[] before, bool[] after)
    {
        var count = 0;
        for (var i = 0; i < after.Length; i++)
            if (before[i] != after[i])
                count++;
        writer.Write7BitEncodedInt(count);
        for (var i = 0; i < after.Length; i++)
            if (before[i] != after[i])
                writer.Write7BitEncodedInt(i);
    }

    private static void ReadFlips(BinaryReader reader, bool[] state)
    {
        var count = reader.Read7BitEncodedInt();
        // As uint a negative count becomes a huge number, so one comparison refuses both ends.
        if ((uint)count > (uint)state.Length)
            throw new RecordingException("a step flips more buttons than there are");
        for (var i = 0; i < count; i++)
        {
            var index = reader.Read7BitEncodedInt();
            if ((uint)index >= (uint)state.Length)
                throw new RecordingException("a step names a key or button that does not exist");
            // The new value is not stored, only that it changed, so the result is right only if
            // state still holds the previous step.
            state[index] = !state[index];
        }
    }
}
