/*
 * Supplies the base colours that figure drawings pass along with each body part; FigureBuilder
 * later blends them where parts lie close together and darkens them in creases, so a painted
 * vertex can differ from the value given here.
 */
using Farlane.Engine.Maths;

namespace Farlane.Content.Guns;

/// <summary>The hunter's colours: waxed field jacket, canvas trousers, plain grey shooting gloves, leather boots, a felt hat.</summary>
static class Clothes
{
    public static readonly Color Jacket = Color.Hex("#5C6238");
    /// <summary>
    /// The cuffs and the crease ridges of the first-person sleeves take this shade, which sets them
    /// off from Jacket.
    /// </summary>
    public static readonly Color JacketDark = Color.Hex("#41462A");
    public static readonly Color Trousers = Color.Hex("#7A6A4C");
    public static readonly Color Glove = Color.Hex("#6E6A5E");
    public static readonly Color GloveStrap = Color.Hex("#45423A");
    public static readonly Color Boot = Color.Hex("#3B2A1E");
    public static readonly Color Sole = Color.Hex("#1E1A17");
    public static readonly Color Face = Color.Hex("#C98F6B");
    public static readonly Color Beard = Color.Hex("#6A4E36");
    public static readonly Color Hair = Color.Hex("#4E3826");
    public static readonly Color Brow = Color.Hex("#2E2016");
    public static readonly Color Wetsuit = Color.Hex("#1E2429");
    public static readonly Color WetsuitStripe = Color.Hex("#D9772B");
}
