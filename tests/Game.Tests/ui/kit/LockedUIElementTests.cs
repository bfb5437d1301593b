/*
 * Checks how a lock element brings its scene object in line with its unlock condition, using a
 * lock whose condition is a plain field. Element builds a box, with or without a button, and runs
 * one step, so a test begins with the lock already applied. Tests then flip the condition, step
 * again and read whether the box is active and the button clickable.
 */
using System.Numerics;
using Wardex.Platform;

/// <summary>A lock element refreshing itself each step: hidden or greyed while locked, back on the first step after it unlocks.</summary>
[Collection("Game")]
public sealed class LockedUIElementTests : IDisposable
{
    readonly UiSceneFixture ui = new();

    public void Dispose() => ui.Dispose();

    sealed class ConditionLock : LockedUIElement
    {
        public bool Unlocked;
        public int Toggles;

        public override bool IsUnlocked() => Unlocked;

        public override void UpdateStep(float timeDelta)
        {
            // The comparison has to come before the base step, which is what removes the mismatch.
            // Toggles therefore counts the steps on which the lock had something to change.
            if (IsActive() != IsUnlocked())
                Toggles++;
            base.UpdateStep(timeDelta);
        }
    }

    (Image Box, Button? Button, ConditionLock Lock) Element(bool withButton, bool toggleButton, bool unlocked)
    {
        Image box = UINodes.Box(ui.Controller.SceneObject, "locked", Colour.White);
        box.Element.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 60));
        Button? button = withButton ? box.SceneObject.AddComponent<Button>() : null;
        var locker = box.SceneObject.AddComponent<ConditionLock>();
        // Both settings go in before the first step, so the lock never acts on its default values.
        locker.ToggleButton = toggleButton;
        locker.Unlocked = unlocked;
        ui.Step();
        return (box, button, locker);
    }

    [Fact]
    public void A_hiding_lock_hides_the_element_and_shows_it_clickable_once_unlocked()
    {
        var (box, button, locker) = Element(withButton: true, toggleButton: false, unlocked: false);
        ui.Step();
        Assert.False(box.SceneObject.ActiveSelf);

        // Turned off by hand so that the last check proves unlocking switches the button on as
        // well as showing the box. It also shows that a hidden lock is still stepped.
        button!.Interactable = false;
        locker.Unlocked = true;
        ui.Step();
        Assert.True(box.SceneObject.ActiveSelf);
        Assert.True(button.Interactable);
    }

    [Fact]
    public void A_greying_lock_keeps_the_element_shown_with_its_button_off_until_unlocked()
    {
        var (box, button, locker) = Element(withButton: true, toggleButton: true, unlocked: false);
        ui.Step();
        Assert.True(box.SceneObject.ActiveSelf);
        Assert.False(button!.Interactable);

        locker.Unlocked = true;
        ui.Step();
        Assert.True(button.Interactable);
    }

    [Fact]
    public void A_greying_lock_without_a_button_shows_the_element_unlocked_and_leaves_it_locked()
    {
        var (box, _, locker) = Element(withButton: false, toggleButton: true, unlocked: true);
        // Hidden by hand while unlocked, to create a mismatch that the lock must repair by showing
        // the box.
        box.SceneObject.SetActive(false);
        ui.Step(2);
        Assert.True(box.SceneObject.ActiveSelf);

        locker.Unlocked = false;
        // Showing the box has already raised the count, so it is compared with this reading and
        // not with zero.
        int toggles = locker.Toggles;
        ui.Step(2);
        Assert.True(box.SceneObject.ActiveSelf);
        // Without a button it counts as locked already: nothing is toggled and the element stays shown.
        Assert.Equal(toggles, locker.Toggles);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_element_already_matching_its_condition_is_not_touched(bool toggleButton)
    {
        var (box, button, locker) = Element(withButton: true, toggleButton: toggleButton, unlocked: true);
        ui.Step(3);
        // Zero also covers the step taken inside Element, so not even the first step found a
        // mismatch.
        Assert.Equal(0, locker.Toggles);
        Assert.True(box.SceneObject.ActiveSelf);
        Assert.True(button!.Interactable);
    }
}
