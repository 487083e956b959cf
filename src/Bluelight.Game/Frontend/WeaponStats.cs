namespace Bluelight.Game.Frontend;

/// <summary>A weapon of the store as its stat bars (0..1) and its price in coins.</summary>
public sealed class WeaponStats : Component
{
    public float damage;
    public float fireRate;
    public float range;
    public int price;
}
