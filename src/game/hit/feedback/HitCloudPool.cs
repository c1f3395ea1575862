using Farlane.Core;

namespace Farlane.Hit;

/// <summary>The hit labels ready to show; an empty pool makes another.</summary>
public sealed class HitCloudPool : BasePool<HitInfoCloud>;
