using Farlane.Core;
using Farlane.Online;
using Farlane.Weapons;

namespace Farlane.Profile;

public sealed partial class OwnedGunData
{
    /// <summary>
    /// One part of an owned gun: its level from 0 (as bought) to 6 and its delivery. The end date stays after a
    /// delivery ends and is cleared only by a reset.
    /// </summary>
    public sealed class PartState
    {
        public const int MaxLevel = 6;

        public int level;
        public UpgradableParts partType;
        public ImportState importState;
        public DateTime? importDate;

        public PartState() { }

        public PartState(UpgradableParts partType) => this.partType = partType;

        public int GetLevel() => Math.Clamp(level, 0, MaxLevel);

        /// <summary>Scope rows start at level 1, so an unupgraded scope shows the first scope model.</summary>
        public int GetLevelForScope() => Math.Clamp(level, 1, MaxLevel);

        public int GetNextLevel() => Math.Clamp(level + 1, 0, MaxLevel);

        public int SecondsToImport() =>
            importDate is { } date ? GlobalHelper.GetSecondsBetweenDates(PlayFabConnection.Instance.ServerTime, date) : 0;

        /// <summary>Raises the level by one, never past the last row of the part table.</summary>
        public void UpgradePart()
        {
            level = Math.Min(level + 1, MaxLevel);
            importState = ImportState.NoImport;
        }

        public void SetImportTimer(double nextLevelImportTime)
        {
            importState = ImportState.Importing;
            importDate = PlayFabConnection.Instance.ServerTime.AddSeconds(nextLevelImportTime);
        }

        public void TrySetImport()
        {
            if (importState == ImportState.NoImport) importState = ImportState.ReadyForImport;
        }

        public void SetState(ImportState state) => importState = state;

        public void SetMax()
        {
            level = MaxLevel;
            importState = ImportState.NoImport;
        }

        public void Reset()
        {
            importState = ImportState.ReadyForImport;
            level = 0;
            importDate = null;
        }

        /// <summary>Registers the running delivery's timer; the runner keeps one per delivery, so calling twice is harmless.</summary>
        public void StartImport(WeaponType weaponType, int gunID)
        {
            if (importState == ImportState.Importing && importDate is { } date)
                GameTimers.Instance.AddNewUpgradeImport(new UpgradeTimer(weaponType, gunID, partType, date));
        }

        /// <summary>Drops the delivery's timer without ending it; the caller raises the level.</summary>
        public bool SkipImport(WeaponType weaponType, int gunID)
        {
            if (importState != ImportState.Importing) return false;
            GameTimers.Instance.EndPartUpgradeImport(weaponType, gunID, partType);
            return true;
        }

        public void EndImport() { }
    }
}
