namespace Farlane.Dev.Campaign;

/// <summary>The bot found no way on within its time-out; the message says what it was waiting for.</summary>
sealed class CampaignStuckException(string waitingFor) : Exception(waitingFor);
