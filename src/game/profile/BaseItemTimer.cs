using System.Globalization;
using Farlane.Online;

namespace Farlane.Profile;

/// <summary>
/// Something that ends at a date of server time. Never saved: its owner keeps the date and builds a new timer from
/// it after a restart. A timer is not ready at its end date itself, only after it.
/// </summary>
public class BaseItemTimer(DateTime endDate, TimerType importType)
{
    public DateTime endDate = endDate;
    public TimerType importType = importType;

    public bool IsReady() => GetSeconds() < 0;

    public double GetSeconds() => (endDate - PlayFabConnection.Instance.ServerTime).TotalSeconds;

    /// <summary>Takes the timer out of the runner; subclasses then do their own end.</summary>
    public virtual void EndTimer() => GameTimers.Instance.RemoveImportItem(this);

    public override string ToString() => $"[importType {importType}, date {endDate.ToString("D", CultureInfo.CurrentCulture)}]";
}
