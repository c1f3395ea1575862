using System.Numerics;

namespace Farlane.Content.Guns;

/// <summary>
/// Where a style puts the action and the hands. A bullpup carries its action behind the grip; everything else ahead.
/// </summary>
readonly record struct RifleFrame(float ActionRear, float ActionFront, float ActionRadius, float MagazineZ, float Belly, Vector3 GripLeft)
{
    public static RifleFrame Of(Rifle rifle)
    {
        var c = rifle.Calibre;
        return rifle.Style switch
        {
            StockStyle.Bullpup => new(-0.34f, -0.09f, 0.018f * c, -0.22f, -0.06f, new Vector3(0f, -0.045f, 0.16f)),
            StockStyle.AntiMateriel => new(-0.36f, -0.02f, 0.022f * c, -0.26f, -0.07f, new Vector3(0f, -0.06f, 0.14f)),
            StockStyle.Chassis => new(-0.11f * c, 0.12f * c, 0.017f * c, 0.075f, -0.04f, new Vector3(0f, -0.045f, 0.26f)),
            _ => new(-0.10f * c, 0.115f * c, 0.017f * c, 0.075f, -0.048f, new Vector3(0f, -0.05f, 0.24f)),
        };
    }
}
