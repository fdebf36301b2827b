namespace MissionShooter.Engine.Physics;

/// <summary>Symmetric 32x32 collide/ignore table; row i is a bit mask of the layers layer i collides with.</summary>
internal sealed class LayerMatrix
{
    private readonly uint[] rows = new uint[32];

    public LayerMatrix()
    {
        Array.Fill(rows, uint.MaxValue);
    }

    public void Set(int a, int b, bool collide)
    {
        Check(a);
        Check(b);
        if (collide)
        {
            rows[a] |= 1u << b;
            rows[b] |= 1u << a;
        }
        else
        {
            rows[a] &= ~(1u << b);
            rows[b] &= ~(1u << a);
        }
    }

    public bool Collide(int a, int b) => (rows[a] & (1u << b)) != 0;

    /// <summary>The layers that layer a collides with, as a query mask.</summary>
    public int MaskFor(int a) => unchecked((int)rows[a]);

    public static void Check(int layer)
    {
        if ((uint)layer > 31)
        {
            throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers are 0..31.");
        }
    }
}
