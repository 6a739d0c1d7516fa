namespace Tocklers.Game.Foundations;

/// <summary>The single file steps that saving is made of, each of which can fail or be the process's last.</summary>
public class SaveDisk
{
    /// <summary>The save holds the guest's only credential, so no other user of the machine may read it.</summary>
    public const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    public virtual byte[] Read(string path) => File.ReadAllBytes(path);

    /// <summary>Returns only when the bytes are on the disk itself, because the old save is moved away next.</summary>
    public virtual void Write(string path, byte[] bytes)
    {
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = OwnerOnly;
        }

        using var file = new FileStream(path, options);
        if (!OperatingSystem.IsWindows())
        {
            // A file left by an older version keeps its mode when it is overwritten.
            File.SetUnixFileMode(file.SafeFileHandle, OwnerOnly);
        }

        file.Write(bytes);
        file.Flush(flushToDisk: true);
    }

    public virtual void KeepToOwner(string path)
    {
        if (!OperatingSystem.IsWindows() && File.Exists(path) && File.GetUnixFileMode(path) != OwnerOnly)
        {
            File.SetUnixFileMode(path, OwnerOnly);
        }
    }

    public virtual void Delete(string path) => File.Delete(path);

    public virtual void Move(string from, string to, bool overwrite = false) => File.Move(from, to, overwrite);
}
