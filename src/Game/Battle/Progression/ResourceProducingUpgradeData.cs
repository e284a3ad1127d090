namespace Progression;

/// <summary>One level of a production upgrade: the price and the extra rate.</summary>
public class ResourceProducingUpgradeData : UpgradeData
{
    public float Rate;
}
