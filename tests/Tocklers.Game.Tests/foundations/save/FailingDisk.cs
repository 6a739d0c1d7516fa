namespace Tocklers.Game.Tests;

/// <summary>A disk that works for a number of steps and then fails for good, as if the process had been killed.</summary>
public sealed class FailingDisk(int stepsLeft) : SaveDisk
{
    public int StepsLeft { get; set; } = stepsLeft;

    public override byte[] Read(string path)
    {
        CountStep();
        return base.Read(path);
    }

    /// <summary>Two steps, with a torn file between them.</summary>
    public override void Write(string path, byte[] bytes)
    {
        CountStep();
        base.Write(path, bytes[..(bytes.Length / 2)]);
        CountStep();
        base.Write(path, bytes);
    }

    public override void Delete(string path)
    {
        CountStep();
        base.Delete(path);
    }

    public override void Move(string from, string to, bool overwrite = false)
    {
        CountStep();
        base.Move(from, to, overwrite);
    }

    private void CountStep()
    {
        if (StepsLeft-- <= 0)
        {
            throw new IOException("The disk gave up.");
        }
    }
}
