/*
 * Tests the manager that steps registered interface elements and decides which of several locks
 * governs a scene object. Locks report themselves on the steps where they are locked; the manager
 * picks one governor for the object, and that lock's way of locking decides whether the object is
 * hidden or greyed. Other tests use a recording element to see when steps are given, withheld or
 * passed to late arrivals. State is read after ui.Step, because registration and governing happen
 * during steps.
 */
using System.Numerics;
using Wardex.Platform;

/// <summary>A lock element whose condition the test sets, registering itself as governor while locked.</summary>
public sealed class SwitchLock : LockedUIElement
{
    public bool Unlocked;
    public int Steps;

    public override bool IsUnlocked() => Unlocked;

    /// <summary>
    /// The base step is not called, so this lock changes nothing itself. It only reports while
    /// locked, and what happens to the button comes from the manager's choice.
    /// </summary>
    public override void UpdateStep(float timeDelta)
    {
        Steps++;
        if (!Unlocked)
            UIUpdateManager.Instance?.AddLocker(this);
    }
}

public sealed class CountingElement : IUpdateableUIElement
{
    /// <summary>
    /// Holds the time passed to each step, so its count is also the number of steps received.
    /// </summary>
    public readonly List<float> Steps = new();
    public void UpdateStep(float timeDelta) => Steps.Add(timeDelta);
}

[Collection("Game")]
public sealed class UIUpdateManagerTests : IDisposable
{
    readonly UiSceneFixture ui = new();

    public void Dispose() => ui.Dispose();

    UIUpdateManager Manager => UIUpdateManager.Instance!;

    (Button Button, SwitchLock A, SwitchLock B) ButtonWithTwoLocks(int priorityA, int priorityB)
    {
        Button button = UINodes.Button(ui.Controller.SceneObject, "locked button", "Go", Colour.White, () => { });
        button.Element.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 60));
        var a = button.SceneObject.AddComponent<SwitchLock>();
        a.Priority = priorityA;
        // Lock A greys the button while B, left without this setting, hides it. The button's state
        // thus reveals which of them governs.
        a.ToggleButton = true;
        var b = button.SceneObject.AddComponent<SwitchLock>();
        b.Priority = priorityB;
        ui.Step();
        return (button, a, b);
    }

    [Fact]
    public void The_lower_priority_locker_governs_while_both_are_locked()
    {
        var (button, a, b) = ButtonWithTwoLocks(priorityA: 1, priorityB: 2);
        ui.Step();
        Assert.Same(a, Manager.GetCurrentLocker(button.SceneObject));
        // The governing lock keeps the button on screen but unclickable; the other would have hidden it.
        Assert.True(button.SceneObject.ActiveSelf);
        Assert.False(button.Interactable);

        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        // Checks the effect on input too, as a tap on the greyed button must not reach its
        // listener.
        ui.Tap(button.Element);
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void A_locked_element_takes_over_from_an_unlocked_one_whatever_the_priorities()
    {
        var (button, a, b) = ButtonWithTwoLocks(priorityA: 1, priorityB: 5);
        ui.Step();
        // With both locked, A governs through its lower number. Once A unlocks, B takes over
        // despite its priority of 5, and the button goes from greyed to hidden.
        a.Unlocked = true;
        ui.Step();
        Assert.Same(b, Manager.GetCurrentLocker(button.SceneObject));
        Assert.False(button.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Destroyed_elements_and_lockers_leave_the_lists()
    {
        var counter = new CountingElement();
        Manager.AddUpdateableElement(counter);
        var (button, a, _) = ButtonWithTwoLocks(priorityA: 1, priorityB: 2);
        ui.Step();
        int before = Manager.ElementCount;
        // Two locks on one button count as a single locked object.
        Assert.Equal(1, Manager.LockedObjectCount);

        SceneObject.Destroy(button.SceneObject);
        // One step is allowed for the destruction to be noticed; only after it is the step count
        // taken that must stay still.
        ui.Step();
        int stepsAtDestroy = a.Steps;
        ui.Step(4);
        // The two locks are the elements that leave; the counter belongs to no scene object and
        // stays until it is removed by hand.
        Assert.Equal(before - 2, Manager.ElementCount);
        Assert.Equal(0, Manager.LockedObjectCount);
        Assert.Equal(stepsAtDestroy, a.Steps);

        Manager.RemoveUpdateableElement(counter);
        int counted = counter.Steps.Count;
        ui.Step(2);
        Assert.Equal(counted, counter.Steps.Count);
    }

    [Fact]
    public void Nothing_is_stepped_while_the_loop_gate_is_shut()
    {
        var counter = new CountingElement();
        Manager.AddUpdateableElement(counter);
        ui.Step(2);
        // The fixture's frames last 0.25 seconds, and that time is handed to the element
        // unchanged.
        Assert.Equal([0.25f, 0.25f], counter.Steps);

        // Either flag alone shuts the gate, so each is raised by itself for three steps. The count
        // staying at 2 shows that none of the six got through.
        GameStateManager.IsSimulatingTime = true;
        ui.Step(3);
        GameStateManager.IsSimulatingTime = false;
        GameStateManager.IsLoadingSavingHospital = true;
        ui.Step(3);
        Assert.Equal(2, counter.Steps.Count);
    }

    [Fact]
    public void An_element_added_during_a_step_is_stepped_in_that_step()
    {
        var late = new CountingElement();
        // Adding from within a step changes the list while it is being walked; the new element
        // must be reached in the same walk, without an error.
        var adder = new AddingElement(() => Manager.AddUpdateableElement(late));
        Manager.AddUpdateableElement(adder);
        ui.Step();
        Assert.Single(late.Steps);
    }

    [Fact]
    public void A_grid_item_lock_that_was_never_locked_is_never_governed()
    {
        Button button = UINodes.Button(ui.Controller.SceneObject, "build", "Build", Colour.White, () => { });
        var moving = button.SceneObject.AddComponent<MovingGridItemLock>();
        ui.Step(3);
        // The lock starts out unlocked and so never reports itself, which leaves the button
        // without a governor until prop placement begins.
        Assert.Null(Manager.GetCurrentLocker(button.SceneObject));

        GameStateManager.Instance.CurrentGameState = GameState.PropPlacement;
        ui.Step();
        Assert.Same(moving, Manager.GetCurrentLocker(button.SceneObject));
        Assert.False(button.SceneObject.ActiveSelf);

        GameStateManager.Instance.CurrentGameState = GameState.Idle;
        ui.Step();
        Assert.True(button.SceneObject.ActiveSelf);
    }

    sealed class AddingElement(Action add) : IUpdateableUIElement
    {
        bool done;

        public void UpdateStep(float timeDelta)
        {
            // The element goes on being stepped, so the flag keeps it from adding more than once.
            if (!done)
                add();
            done = true;
        }
    }
}
