namespace Tarvello.Engine;

/// <summary>Where the platform keeps a secret, such as a login token, out of the preferences.</summary>
public interface ISecretStore
{
    /// <summary>Null when nothing is kept under the name.</summary>
    string? Read(string name);

    /// <summary>An empty value forgets the secret.</summary>
    void Write(string name, string value);
}

/// <summary>
/// Keeps each secret in a file of its own that only the player's account may read: the plainest store, for a
/// platform that has none of its own. A file that cannot be read or written is logged and counts as absent.
/// </summary>
public class SecretFile(string folder) : ISecretStore
{
    private const int LongestSecret = 4096;

    public string? Read(string name)
    {
        var path = PathOf(name);
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists || info.Length > LongestSecret * 4 + 64)
                return null;
            return Decode(File.ReadAllBytes(path));
        }
        catch (Exception exception) when (IsDiskFault(exception))
        {
            Log.Warning($"The secret {name} cannot be read: {exception.Message}");
            return null;
        }
    }

    public void Write(string name, string value)
    {
        var path = PathOf(name);
        try
        {
            if (value.Length == 0)
            {
                File.Delete(path);
                return;
            }

            var draft = path + ".tmp";
            Directory.CreateDirectory(folder);
            var contents = Encode(value);
            PrivateFile.WriteAfresh(draft, stream => stream.Write(contents));
            File.Move(draft, path, overwrite: true);
        }
        catch (Exception exception) when (IsDiskFault(exception))
        {
            Log.Warning($"The secret {name} cannot be stored: {exception.Message}");
        }
    }

    /// <summary>What goes into the file: the text itself, unless a platform protects it further.</summary>
    protected virtual byte[] Encode(string value) => System.Text.Encoding.UTF8.GetBytes(value);

    /// <summary>Null for contents that are not a secret of ours.</summary>
    protected virtual string? Decode(byte[] contents) => System.Text.Encoding.UTF8.GetString(contents);

    private static bool IsDiskFault(Exception exception) => exception is IOException or UnauthorizedAccessException;

    private string PathOf(string name) => Path.Combine(folder, name + ".secret");
}
