/// <summary>The kinds of effect played in the world.</summary>
public enum WorldVFXType
{
    StarBurstGreen = 0,
    SmokePoof = 1,
    WorldHappinessUp = 2,
    /// <summary>
    /// IconFor has no case for this, so its number takes the default heart.
    /// </summary>
    WorldReputationUp = 3,
    WorldMoneyStringUp = 4,
    StarBlueBlast = 5,
    PatientHeal = 6,
    WorldEnergyLossUp = 7,
    WorldHealthUp = 8,
    DeathSmokePoof = 9,
    PatientBoosterPositive = 10,
    PatientBoosterNegative = 11,
    StarPoof = 12,
    WorldExpStringUp = 13,
    /// <summary>
    /// Register gives this kind alone BuildSpriteParticle, whose root carries WorldParticleSprite.
    /// </summary>
    WorldSpriteUp = 14,
    FireworksLarge = 15,
}
