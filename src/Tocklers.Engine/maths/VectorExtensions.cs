/*
 * Extends Vector3 and Vector2 with directions, component changes, and measures of length and
 * angle. The Vector2 versions of normalizing, clamping, moving and angles lift their input to z =
 * 0 and call the Vector3 ones, so a change there alters both.
 */
namespace Tocklers.Engine;

/// <summary>Directions and operations for a left-handed space with y up and +z forward.</summary>
public static class VectorExtensions
{
    /// <summary>
    /// At or below this length Normalized gives zero, since dividing by it would fail or blow
    /// rounding noise up into a direction.
    /// </summary>
    private const float ShortestDirection = 1e-5f;

    extension(Vector3 vector)
    {
        public static Vector3 Up => new(0f, 1f, 0f);
        public static Vector3 Down => new(0f, -1f, 0f);
        public static Vector3 Forward => new(0f, 0f, 1f);
        public static Vector3 Back => new(0f, 0f, -1f);
        public static Vector3 Right => new(1f, 0f, 0f);
        public static Vector3 Left => new(-1f, 0f, 0f);

        /// <summary>The direction, or zero for a vector too short to have one.</summary>
        public Vector3 Normalized => vector.Length() is var length and > ShortestDirection ? vector / length : Vector3.Zero;

        public Vector3 Flat => new(vector.X, 0f, vector.Z);
        public Vector2 XY => new(vector.X, vector.Y);
        public Vector2 XZ => new(vector.X, vector.Z);

        public Vector3 WithX(float x) => new(x, vector.Y, vector.Z);

        public Vector3 WithY(float y) => new(vector.X, y, vector.Z);

        public Vector3 WithZ(float z) => new(vector.X, vector.Y, z);

        // Comparing squares saves the root for vectors that need shortening. A zero vector with
        // max 0 is not greater, so it is returned without a division by zero.
        public Vector3 ClampLength(float max) => vector.LengthSquared() > max * max ? vector * (max / vector.Length()) : vector;

        public static Vector3 LerpClamped(Vector3 from, Vector3 to, float t) => Vector3.Lerp(from, to, Maths.Clamp01(t));

        public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistance)
        {
            float distance = Vector3.Distance(current, target);
            // Returning the target itself makes the move end exactly on it. Otherwise the step
            // covers a share of the gap: 10 apart with a maximum of 3 goes 0.3 of the way. The
            // zero test prevents a division by zero when maxDistance is negative.
            return distance <= maxDistance || distance == 0f ? target : current + (target - current) * (maxDistance / distance);
        }

        // Atan2 needs no unit vectors and stays accurate near 0 and 180 degrees. Adding 0f turns a
        // dot product of negative zero into positive zero; without it a zero vector could give 180
        // instead of 0.
        public static float Angle(Vector3 from, Vector3 to) =>
            MathF.Atan2(Vector3.Cross(from, to).Length(), Vector3.Dot(from, to) + 0f) * Maths.RadToDeg;

        // The size is the full angle between the vectors, not the turn about the axis, which
        // decides only the sign. From Forward to Right about Up gives +90, and the reverse gives
        // -90.
        public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis) =>
            Vector3.Dot(axis, Vector3.Cross(from, to)) < 0f ? -Vector3.Angle(from, to) : Vector3.Angle(from, to);

        // Each axis is damped on its own, and its part of velocity is passed by reference, so the
        // caller must hand in the same variable on the next call.
        public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime, float deltaTime) => new(
            Maths.SmoothDamp(current.X, target.X, ref velocity.X, smoothTime, deltaTime),
            Maths.SmoothDamp(current.Y, target.Y, ref velocity.Y, smoothTime, deltaTime),
            Maths.SmoothDamp(current.Z, target.Z, ref velocity.Z, smoothTime, deltaTime));
    }

    extension(Vector2 vector)
    {
        /// <summary>The direction, or zero for a vector too short to have one.</summary>
        public Vector2 Normalized => new Vector3(vector, 0f).Normalized.XY;

        public Vector2 WithX(float x) => new(x, vector.Y);

        public Vector2 WithY(float y) => new(vector.X, y);

        public Vector3 WithZ(float z) => new(vector, z);

        public Vector2 ClampLength(float max) => new Vector3(vector, 0f).ClampLength(max).XY;

        public static Vector2 LerpClamped(Vector2 from, Vector2 to, float t) => Vector2.Lerp(from, to, Maths.Clamp01(t));

        public static Vector2 MoveTowards(Vector2 current, Vector2 target, float maxDistance) =>
            Vector3.MoveTowards(current.WithZ(0f), target.WithZ(0f), maxDistance).XY;

        public static float Angle(Vector2 from, Vector2 to) => Vector3.Angle(from.WithZ(0f), to.WithZ(0f));

        // The axis is +z, so a turn from +x towards +y is positive.
        public static float SignedAngle(Vector2 from, Vector2 to) => Vector3.SignedAngle(from.WithZ(0f), to.WithZ(0f), Vector3.UnitZ);
    }
}
