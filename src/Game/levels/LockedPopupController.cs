namespace LittleStable.Game;

/// <summary>The popup a locked level's button opens: a padlock that tells the child the level is not open yet.</summary>
public sealed class LockedPopupController : PopupController
{
}
