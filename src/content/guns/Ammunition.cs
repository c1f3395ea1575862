using Farlane.Content.Modelling;

namespace Farlane.Content.Guns;

/// <summary>
/// The round in the hand and the bullet in the air, both turned about Z with the point forward, in metres at true
/// size: a long-range hunting cartridge. The kill-cam follows the flying bullet from a hand's breadth away.
/// </summary>
public static class Ammunition
{
    const int Sides = 24;
    const int Seed = 7411;

    /// <summary>Case head at the origin, the bullet's point at about 0.083 m.</summary>
    public static Solid Cartridge()
    {
        var round = new TurnedShape(
            (0f, 0.0059f), (0.0012f, 0.006f), (0.0013f, 0.0051f), (0.0028f, 0.0051f), (0.0031f, 0.0059f),
            (0.05f, 0.0057f), (0.054f, 0.0044f), (0.0545f, 0.0039f), (0.064f, 0.0039f), (0.0642f, 0.0037f)) { Sides = Sides }.Build(Look.Brass, Seed);
        round.Add(Projectile(0.0585f));
        // The primer: a nickel disc set into the head.
        round.Add(new TurnedShape((-0.0002f, 0.0022f), (0.0004f, 0.0022f)) { Sides = 16 }.Build(Look.Steel, Seed));
        return round;
    }

    /// <summary>The bullet alone, its base at the origin and its point forward along +Z.</summary>
    public static Solid Bullet() => Projectile(0f);

    // A boat tail, a straight bearing band with a crimp groove, and a long tangent ogive to a fine point of bare lead.
    static Solid Projectile(float at)
    {
        var ogive = new List<(float, float)> { (at, 0.0031f), (at + 0.003f, 0.0038f), (at + 0.011f, 0.0038f), (at + 0.0112f, 0.0036f), (at + 0.0118f, 0.0036f), (at + 0.012f, 0.0038f), (at + OgiveStart, Calibre) };
        const int OgiveSteps = 8;
        for (var k = 1; k <= OgiveSteps; k++) ogive.Add((at + OgiveStart + TipStart * k / OgiveSteps, OgiveRadius(TipStart * k / OgiveSteps)));
        var bullet = new TurnedShape([.. ogive]) { Sides = Sides }.Build(Look.Copper, Seed);
        var tip = OgiveRadius(TipStart);
        bullet.Add(new TurnedShape((at + OgiveStart + TipStart, tip), (at + OgiveStart + TipStart + 0.0012f, tip * 0.7f), (at + OgiveStart + OgiveLength, 0.0002f)) { Sides = Sides }.Build(Look.Lead, Seed));
        return bullet;
    }

    const float Calibre = 0.0038f;
    const float OgiveStart = 0.015f;
    const float OgiveLength = 0.0175f;

    /// <summary>Where along the ogive the copper jacket stops and the lead shows.</summary>
    const float TipStart = 0.0155f;

    /// <summary>The ogive's radius <paramref name="s"/> metres ahead of its start: an arc that leaves the bearing band tangent to it and meets the axis at the point.</summary>
    static float OgiveRadius(float s)
    {
        const float Arc = (Calibre * Calibre + OgiveLength * OgiveLength) / (2f * Calibre);
        return MathF.Max(0.0003f, MathF.Sqrt(Arc * Arc - s * s) + Calibre - Arc);
    }
}
