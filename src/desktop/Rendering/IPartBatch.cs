using Gloomhold.Engine.Rendering;

namespace Gloomhold.Desktop.Rendering;

/// <summary>Where the frame's moving parts are gathered and drawn a batch at a time.</summary>
internal interface IPartBatch : IPartSink
{
    /// <summary>While set, what is drawn goes over what is there already: no depth test, and so no
    /// depth written.</summary>
    bool DrawsOver { get; set; }

    /// <summary>Draws what was gathered.</summary>
    void Flush();
}
