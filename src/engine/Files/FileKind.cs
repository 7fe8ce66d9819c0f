namespace Gloomhold.Engine.Files;

/// <summary>What a path names, as the operating system tells it.</summary>
public enum FileKind
{
    /// <summary>A plain file of bytes: the only kind the game reads its files from.</summary>
    Regular,
    Directory,
    NamedPipe,
    CharacterDevice,
    BlockDevice,
    Socket,
    Other,
}
