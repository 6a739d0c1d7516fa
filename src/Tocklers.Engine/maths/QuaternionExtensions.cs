/*
 * Adds degree-based construction, reading and blending to Quaternion. Most members normalise their
 * input first through Normalized, so a default or slightly drifted quaternion still acts as a
 * plain rotation. Euler and EulerAngles share the same axis order, and RotateTowards builds on
 * Angle and SlerpClamped.
 */
namespace Tocklers.Engine;

/// <summary>Rotations in degrees: roll, then pitch (positive looks down), then yaw. All zeros counts as the identity.</summary>
public static class QuaternionExtensions
{
    extension(Quaternion rotation)
    {
        // The threshold is on the squared length, so anything shorter than about 1e-6 becomes the
        // identity instead of being divided by almost nothing.
        public Quaternion Normalized => rotation.LengthSquared() > 1e-12f ? Quaternion.Normalize(rotation) : Quaternion.Identity;

        /// <summary>Pitch, yaw and roll, each in [0, 360).</summary>
        public Vector3 EulerAngles
        {
            get
            {
                var basis = Matrix4x4.CreateFromQuaternion(rotation.Normalized);
                // The third row is where the forward axis ends up; level is the length of its
                // horizontal part.
                float level = MathF.Sqrt(basis.M31 * basis.M31 + basis.M33 * basis.M33);
                // Looking straight up or down, yaw and roll turn about the same axis and can't be
                // told apart, so yaw takes the whole turn and roll is 0.
                bool vertical = level < 1e-4f;
                float pitch = MathF.Atan2(-basis.M32, level);
                float yaw = vertical ? MathF.Atan2(-basis.M13, basis.M11) : MathF.Atan2(basis.M31, basis.M33);
                float roll = vertical ? 0f : MathF.Atan2(basis.M12, basis.M22);
                return new Vector3(WrapDegrees(pitch), WrapDegrees(yaw), WrapDegrees(roll));
            }
        }

        // Normalising keeps an unscaled turn from stretching the vector.
        public static Vector3 operator *(Quaternion turn, Vector3 vector) => Vector3.Transform(vector, turn.Normalized);

        // Takes pitch, yaw, roll, whereas the library call wants yaw first, hence the swapped
        // arguments.
        public static Quaternion Euler(float x, float y, float z) =>
            Quaternion.CreateFromYawPitchRoll(y * Maths.DegToRad, x * Maths.DegToRad, z * Maths.DegToRad);

        public static Quaternion Euler(Vector3 angles) => Quaternion.Euler(angles.X, angles.Y, angles.Z);

        public static Quaternion AngleAxis(float degrees, Vector3 axis) =>
            Quaternion.CreateFromAxisAngle(axis.Normalized, degrees * Maths.DegToRad).Normalized;

        public static Quaternion LookRotation(Vector3 forward) => Quaternion.LookRotation(forward, Vector3.Up);

        public static Quaternion LookRotation(Vector3 forward, Vector3 up)
        {
            Vector3 z = forward.Normalized;
            if (z == Vector3.Zero)
            {
                return Quaternion.Identity;
            }

            Vector3 x = Vector3.Cross(up, z).Normalized;
            // A zero side axis means that up lies along forward. World up then stands in for it,
            // unless forward is itself nearly vertical, where the right axis is used.
            if (x == Vector3.Zero)
            {
                x = MathF.Abs(z.Y) > 0.999f ? Vector3.Right : Vector3.Cross(Vector3.Up, z).Normalized;
            }

            Vector3 y = Vector3.Cross(z, x);
            // The rows are the images of the x, y and z axes, as the library's row-vector
            // convention requires.
            var basis = new Matrix4x4(x.X, x.Y, x.Z, 0f, y.X, y.Y, y.Z, 0f, z.X, z.Y, z.Z, 0f, 0f, 0f, 0f, 1f);
            return Quaternion.CreateFromRotationMatrix(basis).Normalized;
        }

        public static float Angle(Quaternion from, Quaternion to)
        {
            Quaternion turn = Quaternion.Conjugate(from.Normalized) * to.Normalized;
            // A quaternion and its negative are the same rotation, so the absolute W picks the
            // shorter turn, from 0 to 180 degrees. Atan2 stays accurate for tiny angles, where an
            // arc cosine would not.
            return 2f * MathF.Atan2(new Vector3(turn.X, turn.Y, turn.Z).Length(), MathF.Abs(turn.W)) * Maths.RadToDeg;
        }

        public static Quaternion SlerpClamped(Quaternion from, Quaternion to, float t) =>
            Quaternion.Slerp(from.Normalized, to.Normalized, Maths.Clamp01(t));

        public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees)
        {
            float angle = Quaternion.Angle(from, to);
            // With 90 degrees to go and 30 allowed, t is 1/3. Within reach, the target itself is
            // returned, so the turn ends exactly there.
            return angle <= maxDegrees || angle == 0f ? to : Quaternion.SlerpClamped(from, to, maxDegrees / angle);
        }
    }

    // Rounding noise just below zero must read as 0, not as 359.99998.
    private static float WrapDegrees(float radians) => MathF.Abs(radians) < 1e-6f ? 0f : Maths.Repeat(radians * Maths.RadToDeg, 360f);
}
