/// <summary>Icons that can stand inline in a rich text.</summary>
public enum IconType
{
    None = 0,
    Coin = 1,
    Diamond = 2,
    Star = 3,
    Heart = 4,
    Skill = 5,
    Charisma = 6,
    Stamina = 7,
    HappyFace = 8,
    SadFace = 9,
    RedCross = 10,
    Clock = 11,
    Energy = 12,
    PlayVideo = 13,
    Trophy = 14,
}
