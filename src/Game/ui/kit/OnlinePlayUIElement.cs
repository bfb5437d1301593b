/// <summary>Locks a control that needs the game server while the game is played offline (except inside the editor).</summary>
public sealed class OnlinePlayUIElement : LockedUIElement
{
    public override bool IsUnlocked() => !GameStateManager.LocalPlay || WardexSettings.IsDebug;
}
