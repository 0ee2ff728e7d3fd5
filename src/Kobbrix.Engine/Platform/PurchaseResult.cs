namespace Kobbrix.Engine;

/// <summary>What the store reports for one purchase.</summary>
public readonly record struct PurchaseResult(string ProductId, bool Succeeded, string FailureReason);
