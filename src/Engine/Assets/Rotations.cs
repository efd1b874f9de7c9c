using Microsoft.Xna.Framework;

namespace Engine.Assets;

/// <summary>Quaternion to the engine's euler angles (degrees, applied X then Y then Z).</summary>
public static class Rotations
{
    public static Vector3 ToEuler(Quaternion q)
    {
        // Inverse of R = Rx * Ry * Rz in row-vector form (the order Transform composes its matrix in).
        var m = Matrix.CreateFromQuaternion(q);
        float sy = Math.Clamp(-m.M13, -1f, 1f);
        float y = MathF.Asin(sy);
        float x, z;
        if (MathF.Abs(sy) < 0.9999f)
        {
            x = MathF.Atan2(m.M23, m.M33);
            z = MathF.Atan2(m.M12, m.M11);
        }
        else
        {
            x = MathF.Atan2(-m.M32, m.M22);
            z = 0f;
        }
        return new Vector3(MathHelper.ToDegrees(x), MathHelper.ToDegrees(y), MathHelper.ToDegrees(z));
    }
}
