namespace Tocklers.Playtest;

/// <summary>Holds the stick along a way on the ground, corner by corner, as a player steering by eye would.</summary>
public sealed class StickWalker(GameDriver game)
{
    public const float CornerReachedMetres = 0.4f;

    private readonly List<Vector2> _path = [];

    public void Stop() => _path.Clear();

    /// <summary>Makes the walk the current plan and gives its length, with what is left to the goal where the ground ends.</summary>
    public float Plan(Vector3 from, Vector3 to)
    {
        NavMesh.FindPath(from, to, _path);
        return _path.Prepend(from.XZ).Zip(_path.Append(to.XZ), Vector2.Distance).Sum();
    }

    public void Walk(Vector2 position)
    {
        while (_path.Count > 0 && Vector2.Distance(position, _path[0]) < CornerReachedMetres)
        {
            _path.RemoveAt(0);
        }

        // The stick is relative to the camera, which looks the other way for one side of the arena.
        Vector2 heading = _path.Count > 0 ? (_path[0] - position).Normalized : Vector2.Zero;
        Vector2 right = Camera.Main?.Transform.Right.XZ.Normalized ?? Vector2.UnitX;
        game.TiltStick(new Vector2(Vector2.Dot(heading, right), Vector2.Dot(heading, new Vector2(-right.Y, right.X))));
    }
}
