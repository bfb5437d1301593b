/*
 * Follows one claim from the quest screen to the HUD. A general quest is made active with its
 * goals already reached, its row's claim button is tapped, and the particles are run to their
 * landing. The player's balances must then hold the reward once, and the amounts shown on the HUD
 * must equal those balances.
 */
using Wardex.Platform;

/// <summary>A quest claimed on the quest screen over the HUD: the claim particles count the reward up on the HUD once.</summary>
[Collection("Game")]
public sealed class QuestClaimHudTests : IDisposable
{
    readonly HudSceneFixture hud = new();

    public void Dispose() => hud.Dispose();

    [Fact]
    public void The_hud_counts_a_claimed_reward_once_and_ends_on_the_players_balances()
    {
        HospitalSceneFixture.LeaveFirstTutorial();
        ProgressionScreenPanels.Register(hud.Controller);
        var screen = (QuestUIController)UIController.Instance!.Screens.Quests!;
        Quest quest = QuestManager.NewQuest(QuestChainType.GeneralMain, 0)!;
        QuestManager.Instance.AddActiveQuest(quest, true);
        foreach (QuestGoal goal in quest.QuestGoals!)
            (goal.IsDeltaGoal, goal.CurrentValue) = (true, goal.TargetGoal);
        // Read before the tap, so the expected totals are the old balances plus the quest's
        // reward, whatever the fixture started with.
        PlayerProfile player = PlayerProfile.CurrentPlayer;
        (long coins, long diamonds) = (player.Money, player.PremiumMoney);
        screen.ToggleVisibility(true);
        screen.OnCategoryButtonClick(QuestChainCategoryType.GeneralTasks);
        hud.Step(4);

        hud.Tap(screen.QuestList!.GetComponentsInChildren<QuestListItem>().Single(c => c.Quest == quest).CompleteQuestButton!.GetComponent<UIElement>()!);
        hud.LandAllParticles();
        Assert.Equal((coins + quest.Rewards!.MoneyReward, diamonds + quest.Rewards.PremiumMoneyReward), (player.Money, player.PremiumMoney));
        Assert.Equal((player.Money, player.PremiumMoney), (hud.Hud.CurrentShownMoney, hud.Hud.CurrentShownPremiumMoney));
    }
}
