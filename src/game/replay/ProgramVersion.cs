using System.Reflection;
using System.Security.Cryptography;
using System.Text;

namespace Gloomhold.Game.Replay;

/// <summary>
/// The build a recording was made by: the game's version with the identities of the engine's and the
/// game's compiled code, so a recording replays only on the very code that played it (a changed rule
/// would play it wrongly, and silently).
/// </summary>
public static class ProgramVersion
{
    public static string Current { get; } = Build();

    private static string Build()
    {
        var game = typeof(ProgramVersion).Assembly;
        var engine = typeof(Engine.GameHost).Assembly;
        var version = game.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
                      ?? game.GetName().Version?.ToString() ?? "0";
        var modules = Encoding.UTF8.GetBytes(engine.ManifestModule.ModuleVersionId + "/" + game.ManifestModule.ModuleVersionId);
        return $"{version} ({Convert.ToHexStringLower(SHA256.HashData(modules))[..12]})";
    }
}
