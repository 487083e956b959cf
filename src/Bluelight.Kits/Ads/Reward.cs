/*
 * Carries the amount and type handed to a rewarded ad's handler.
 */
namespace Bluelight.Kits.Ads;

public sealed record Reward(double Amount, string Type);
