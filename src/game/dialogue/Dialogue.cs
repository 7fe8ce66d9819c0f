using Gloomhold.Engine.Content;

namespace Gloomhold.Game.Dialogue;

/// <summary>One dialogue of the stranger: its nodes, node 0 first, and the quest it may hand out.</summary>
[Serializable]
public class Dialogue
{
    /// <summary>The folder of the export, under the folder handed to <see cref="ToJson"/>.</summary>
    public const string ExportFolder = "Assets/Resources/LocalizationDialogue/";

    /// <summary>Also the name of the export file.</summary>
    public string name = "Новый диалог";
    /// <summary>The dialogue's position in the database; answers that move within the dialogue use it.</summary>
    public int id;
    public List<Node> nodes = [];
    public bool isQuest;
    public Quest quest = new();

    /// <summary>
    /// An authoring aid that the game never calls: writes the nodes as indented JSON to
    /// <see cref="ExportFolder"/> + <see cref="name"/> + ".json" under <paramref name="root"/> (the
    /// player's data folder, since the program's own folder may not be writable), replacing a file
    /// already there. Returns the file written.
    /// </summary>
    /// <exception cref="ArgumentException">The name would lead the file out of its folder, or is no
    /// file name at all; nothing is written.</exception>
    public string ToJson(string root)
    {
        var file = ExportFile(root);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, Json.Write(nodes));
        return file;
    }

    /// <summary>Does nothing: the export is never read back.</summary>
    public void FromJson()
    {
    }

    /// <summary>The export file under <paramref name="root"/>.</summary>
    /// <exception cref="ArgumentException">The name is not a plain file name.</exception>
    public string ExportFile(string root)
    {
        // A name is the file's name and nothing more: separators, "." and ".." would write elsewhere.
        if (string.IsNullOrWhiteSpace(name) || name is "." or ".." || name.IndexOfAny(['/', '\\']) >= 0 ||
            name.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0)
            throw new ArgumentException($"the dialogue name \"{name}\" is not a plain file name, so it is not exported", nameof(root));
        var folder = Path.GetFullPath(Path.Combine(root, ExportFolder));
        var file = Path.GetFullPath(Path.Combine(folder, name + ".json"));
        if (!file.StartsWith(folder, StringComparison.Ordinal))
            throw new ArgumentException($"the dialogue name \"{name}\" leads out of {folder}, so it is not exported", nameof(root));
        return file;
    }
}
