using System.Numerics;

namespace Lotwise.Engine.Physics;

/// <summary>
/// Shares a body's mass among its wheels so the loads balance about the centre of mass: the smallest loads that sum
/// to the mass and have no moment about it (a rectangle of wheels with the centre of mass forward loads the front more).
/// </summary>
internal static class SprungMass
{
    public static void Distribute(Rigidbody body)
    {
        var wheels = body.wheels;
        int n = wheels.Count;
        if (n == 0)
        {
            return;
        }

        var t = body.Transform;
        var inverse = Quaternion.Inverse(t.Rotation);
        double sx = 0, sz = 0, sxx = 0, sxz = 0, szz = 0;
        for (int i = 0; i < n; i++)
        {
            var p = Local(wheels[i], t.Position, inverse, body.CenterOfMass);
            sx += p.X;
            sz += p.Y;
            sxx += p.X * p.X;
            sxz += p.X * p.Y;
            szz += p.Y * p.Y;
        }

        // Solve G·λ = (mass, 0, 0) with G = A·Aᵀ for the rows (1, x, z); drop a row the layout cannot balance
        // (wheels on one line, such as a trailer's single axle that leans on its hitch).
        double l0, lx = 0, lz = 0;
        double m = body.Mass;
        double det3 = Det3(n, sx, sz, sxx, sxz, szz);
        double scale = Math.Max(1e-6, n * (sxx + szz) * (sxx + szz));
        if (Math.Abs(det3) > 1e-6 * scale)
        {
            l0 = m * ((sxx * szz) - (sxz * sxz)) / det3;
            lx = m * ((sxz * sz) - (sx * szz)) / det3;
            lz = m * ((sx * sxz) - (sxx * sz)) / det3;
        }
        else if (Math.Abs((n * sxx) - (sx * sx)) > 1e-6 * Math.Max(1e-6, n * sxx))
        {
            double det = (n * sxx) - (sx * sx);
            l0 = m * sxx / det;
            lx = -m * sx / det;
        }
        else if (Math.Abs((n * szz) - (sz * sz)) > 1e-6 * Math.Max(1e-6, n * szz))
        {
            double det = (n * szz) - (sz * sz);
            l0 = m * szz / det;
            lz = -m * sz / det;
        }
        else
        {
            l0 = m / n;
        }

        double total = 0;
        for (int i = 0; i < n; i++)
        {
            var p = Local(wheels[i], t.Position, inverse, body.CenterOfMass);
            double w = Math.Max(0, l0 + (lx * p.X) + (lz * p.Y));
            wheels[i].sprungMass = (float)w;
            total += w;
        }

        if (total <= 0)
        {
            for (int i = 0; i < n; i++)
            {
                wheels[i].sprungMass = (float)(m / n);
            }

            return;
        }

        for (int i = 0; i < n; i++)
        {
            wheels[i].sprungMass = (float)(wheels[i].sprungMass * m / total);
        }
    }

    /// <summary>The wheel's ground-plane position relative to the centre of mass, as (x, z).</summary>
    private static Vector2 Local(WheelCollider wheel, Vector3 origin, Quaternion inverse, Vector3 centerOfMass)
    {
        var p = Vector3.Transform(wheel.Transform.Position - origin, inverse) - centerOfMass;
        return new Vector2(p.X, p.Z);
    }

    private static double Det3(double n, double sx, double sz, double sxx, double sxz, double szz) =>
        (n * ((sxx * szz) - (sxz * sxz))) - (sx * ((sx * szz) - (sxz * sz))) + (sz * ((sx * sxz) - (sxx * sz)));
}
