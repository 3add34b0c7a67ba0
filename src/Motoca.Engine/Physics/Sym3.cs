using System.Numerics;

namespace Motoca.Engine;

/// <summary>A symmetric 3x3 matrix (inertia tensors and their inverses).</summary>
internal readonly struct Sym3
{
    public readonly float xx, xy, xz, yy, yz, zz;

    public Sym3(float xx, float xy, float xz, float yy, float yz, float zz)
    {
        this.xx = xx; this.xy = xy; this.xz = xz; this.yy = yy; this.yz = yz; this.zz = zz;
    }

    public static Sym3 Diagonal(Vector3 d) => new(d.X, 0, 0, d.Y, 0, d.Z);

    public static Sym3 operator +(Sym3 a, Sym3 b) =>
        new(a.xx + b.xx, a.xy + b.xy, a.xz + b.xz, a.yy + b.yy, a.yz + b.yz, a.zz + b.zz);

    public static Sym3 operator *(Sym3 a, float s) =>
        new(a.xx * s, a.xy * s, a.xz * s, a.yy * s, a.yz * s, a.zz * s);

    /// <summary>R M Rᵀ: the tensor expressed in the frame the rotation maps into.</summary>
    public Sym3 Rotated(Quaternion q)
    {
        var r = Matrix4x4.CreateFromQuaternion(q);
        // System.Numerics rows are the images of the basis vectors, so the column-vector matrix is its transpose.
        float r00 = r.M11, r01 = r.M21, r02 = r.M31;
        float r10 = r.M12, r11 = r.M22, r12 = r.M32;
        float r20 = r.M13, r21 = r.M23, r22 = r.M33;
        // t = R * M
        float t00 = r00 * xx + r01 * xy + r02 * xz, t01 = r00 * xy + r01 * yy + r02 * yz, t02 = r00 * xz + r01 * yz + r02 * zz;
        float t10 = r10 * xx + r11 * xy + r12 * xz, t11 = r10 * xy + r11 * yy + r12 * yz, t12 = r10 * xz + r11 * yz + r12 * zz;
        float t20 = r20 * xx + r21 * xy + r22 * xz, t21 = r20 * xy + r21 * yy + r22 * yz, t22 = r20 * xz + r21 * yz + r22 * zz;
        return new Sym3(
            t00 * r00 + t01 * r01 + t02 * r02, t00 * r10 + t01 * r11 + t02 * r12, t00 * r20 + t01 * r21 + t02 * r22,
            t10 * r10 + t11 * r11 + t12 * r12, t10 * r20 + t11 * r21 + t12 * r22,
            t20 * r20 + t21 * r21 + t22 * r22);
    }

    /// <summary>The inertia of a point mass at offset d (the parallel-axis term).</summary>
    public static Sym3 PointMass(float mass, Vector3 d) => new(
        mass * (d.Y * d.Y + d.Z * d.Z), -mass * d.X * d.Y, -mass * d.X * d.Z,
        mass * (d.X * d.X + d.Z * d.Z), -mass * d.Y * d.Z,
        mass * (d.X * d.X + d.Y * d.Y));

    public Sym3 Inverse()
    {
        var c00 = yy * zz - yz * yz;
        var c01 = xz * yz - xy * zz;
        var c02 = xy * yz - xz * yy;
        var det = xx * c00 + xy * c01 + xz * c02;
        if (MathF.Abs(det) < 1e-20f) return default;
        var inv = 1f / det;
        return new Sym3(c00 * inv, c01 * inv, c02 * inv,
            (xx * zz - xz * xz) * inv, (xy * xz - xx * yz) * inv,
            (xx * yy - xy * xy) * inv);
    }

    /// <summary>Zeroes the rows and columns of the locked axes, so no torque turns the body about them.</summary>
    public Sym3 Locked(bool x, bool y, bool z) => new(
        x ? 0 : xx, x || y ? 0 : xy, x || z ? 0 : xz,
        y ? 0 : yy, y || z ? 0 : yz,
        z ? 0 : zz);

    public Vector3 Times(Vector3 v) => new(
        xx * v.X + xy * v.Y + xz * v.Z,
        xy * v.X + yy * v.Y + yz * v.Z,
        xz * v.X + yz * v.Y + zz * v.Z);
}
