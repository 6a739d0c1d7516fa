namespace Tocklers.Game.Foundations;

/// <summary>The single file steps that saving is made of, each of which can fail or be the process's last.</summary>
public class SaveDisk
{
    public virtual byte[] Read(string path) => File.ReadAllBytes(path);

    /// <summary>Returns only when the bytes are on the disk itself, because the old save is deleted next.</summary>
    public virtual void Write(string path, byte[] bytes)
    {
        using var file = new FileStream(path, FileMode.Create, FileAccess.Write);
        file.Write(bytes);
        file.Flush(flushToDisk: true);
    }

    public virtual void Delete(string path) => File.Delete(path);

    public virtual void Move(string from, string to) => File.Move(from, to);
}
