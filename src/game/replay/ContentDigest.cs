using System.Security.Cryptography;
using System.Text;
using Gloomhold.Engine.Content;

namespace Gloomhold.Game.Replay;

/// <summary>
/// A hash of every file under the content folder (its path there, its length and its bytes, in path
/// order): a recording made on other content would play other rooms, texts or numbers.
/// </summary>
public static class ContentDigest
{
    /// <exception cref="IOException">A content file cannot be read.</exception>
    public static string Of(ContentFolder content)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        var root = content.Root;
        if (Directory.Exists(root))
        {
            var files = Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories)
                .Select(path => (Path: path, Name: Path.GetRelativePath(root, path).Replace('\\', '/')))
                .OrderBy(f => f.Name, StringComparer.Ordinal);
            foreach (var (path, name) in files)
            {
                var bytes = File.ReadAllBytes(path);
                hash.AppendData(Encoding.UTF8.GetBytes(name));
                hash.AppendData(BitConverter.GetBytes((long)bytes.Length));
                hash.AppendData(bytes);
            }
        }
        return Convert.ToHexStringLower(hash.GetHashAndReset())[..32];
    }
}
