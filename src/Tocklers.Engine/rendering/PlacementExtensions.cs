namespace Tocklers.Engine;

/// <summary>What drawing needs to know about a matrix that places a mesh.</summary>
public static class PlacementExtensions
{
    extension(Matrix4x4 placement)
    {
        public Vector3 AxisLengths => new(placement.X.Length(), placement.Y.Length(), placement.Z.Length());

        /// <summary>Turns normals so that they stay upright on a stretched surface.</summary>
        public Matrix4x4 NormalMatrix => Matrix4x4.Invert(placement, out var inverse) ? Matrix4x4.Transpose(inverse) : placement;

        public bool IsMirrored => placement.GetDeterminant() < 0;
    }

    extension(Vector3 vector)
    {
        public float Largest => MathF.Max(vector.X, MathF.Max(vector.Y, vector.Z));

        public float Smallest => MathF.Min(vector.X, MathF.Min(vector.Y, vector.Z));
    }
}
