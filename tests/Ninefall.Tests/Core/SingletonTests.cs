/*
 * Checks the two singleton bases: SMonoSingleton, whose instance can be registered and destroyed,
 * and SSingleton, which is just made on first use. Instances live in static slots, so the
 * constructor builds a new headless world to empty them before each test.
 */
using Common;
using Platform;
using Xunit;

namespace Ninefall.Tests.Core;

public sealed class SingletonTests
{
    public SingletonTests()
    {
        GameWorld.UseHeadless();
    }

    public sealed class Manager : SMonoSingleton<Manager>
    {
    }

    public sealed class Factory : SSingleton<Factory>
    {
        public int InitCalls { get; private set; }

        public override void Init() => InitCalls++;
    }

    [Fact]
    public void A_manager_nobody_registered_is_made_once_on_first_use()
    {
        // HasInstance must be asked first, since reading Instance creates the manager.
        Assert.False(Manager.HasInstance);

        Manager first = Manager.Instance;

        Assert.Same(first, Manager.Instance);
        Assert.True(Manager.HasInstance);
    }

    [Fact]
    public void A_registered_manager_is_the_one_returned_until_it_is_destroyed()
    {
        Manager old = Manager.Instance;
        var made = new Manager();

        // Registering replaces the instance already in the slot, although the old one has not been
        // destroyed.
        Manager.Register(made);
        Assert.Same(made, Manager.Instance);

        // Destroying a manager that is no longer the registered one changes nothing.
        old.Destroy();
        Assert.Same(made, Manager.Instance);

        made.Destroy();
        // The slot is checked before Instance is read again, because that read fills it with a new
        // manager.
        Assert.False(Manager.HasInstance);
        Assert.NotSame(made, Manager.Instance);
    }

    [Fact]
    public void A_plain_single_object_is_made_once_and_its_init_is_left_to_the_caller()
    {
        Factory factory = Factory.Instance;

        Assert.Same(factory, Factory.Instance);
        // Creation alone does not call Init; code that needs it must call it once the instance
        // exists.
        Assert.Equal(0, factory.InitCalls);
    }

    [Fact]
    public void A_new_headless_world_empties_every_singleton_slot()
    {
        Manager manager = Manager.Instance;
        Factory factory = Factory.Instance;

        GameWorld.UseHeadless();

        Assert.NotSame(manager, Manager.Instance);
        Assert.NotSame(factory, Factory.Instance);
    }
}
