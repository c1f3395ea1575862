/*
 * Tells apart the profile's two energies, each held to its own tuned maximum.
 */
namespace Farlane.Profile;

public enum EnergyType
{
    Normal = 0,
    Extermination = 1,
}
