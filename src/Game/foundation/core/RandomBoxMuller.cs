namespace Extensions;

/// <summary>Normally distributed numbers, drawn from <see cref="RandomUtility"/>.</summary>
public sealed class RandomBoxMuller
{
    public double Get(double mu = 0, double sigma = 1, bool getCos = true)
    {
        var (cos, sin) = GetPair(mu, sigma);
        return getCos ? cos : sin;
    }

    public (double Cos, double Sin) GetPair(double mu = 0, double sigma = 1)
    {
        // A draw of exactly 0 would give an infinite radius.
        var u = Math.Max(RandomUtility.RandomInRange(0.0, 1.0), double.Epsilon);
        var (sin, cos) = Math.SinCos(Math.Tau * RandomUtility.RandomInRange(0.0, 1.0));
        var radius = Math.Sqrt(-2 * Math.Log(u));
        return (radius * cos * sigma + mu, radius * sin * sigma + mu);
    }
}
