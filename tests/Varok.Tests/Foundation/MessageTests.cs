/*
 * Exercises the message dispatcher and the MessageBusProvider container. The dispatcher tests run
 * inside a HeadlessHost and collect what subscribers hear in one list, so a single comparison
 * checks delivery, order and silence together. The container tests need no host: they register
 * types, resolve them and inspect the result. The private nested classes are probes, which either
 * record what they were given or fail the test when the wrong constructor runs.
 */
using Varok.Engine.Messaging;

namespace Varok.Tests.Foundation;

public sealed class MessageTests
{
    [Fact]
    public void A_notice_reaches_the_present_subscribers_of_its_topic_once()
    {
        using var host = new HeadlessHost();
        List<string> heard = [];
        var unit = Utill.MakeGameObject<Listener>("Unit");

        // Nobody is subscribed yet. The expected list has no entry for this call, so a notice is
        // not kept for those who subscribe later.
        MessageDispather.Publish(EMessage.DeSelectUnitTarget);
        MessageDispather.Receive(EMessage.DeSelectUnitTarget).Subscribe(_ => heard.Add("unit")).BindTo(unit);
        MessageDispather.Receive(EMessage.DeSelectUnitTarget).Subscribe(_ => heard.Add("panel"));
        MessageDispather.Publish(EMessage.Update_HeroParty);
        // The same name sent as a string is a different topic from the enum value, so neither
        // subscriber hears it.
        MessageDispather.Publish(nameof(EMessage.DeSelectUnitTarget));
        MessageDispather.Publish(EMessage.DeSelectUnitTarget);
        // Destroying the owner ends the subscription bound to it. The unbound one lives on, which
        // gives the second "panel".
        unit.Owner.DestroyNow();
        MessageDispather.Publish(EMessage.DeSelectUnitTarget);

        Assert.Equal(["unit", "panel", "panel"], heard);
    }

    [Fact]
    public void Typed_messages_carry_their_payload_and_an_asynchronous_publisher_waits_for_its_handlers()
    {
        using var host = new HeadlessHost();
        List<int> heard = [];
        // With no subscriber there is nothing to wait for, so the task is already complete.
        Assert.True(MessageDispather.PublishAsync(1).IsCompletedSuccessfully);
        MessageDispather.Receive<EventParm<int, int>>("loot").Subscribe(loot => heard.Add(loot.arg2));
        MessageDispather.Receive<int>().Subscribe(heard.Add);
        MessageDispather.GetAsyncSubscriber<int>().Subscribe(async (number, token) =>
        {
            await Wait.Seconds(1, token);
            heard.Add(number);
        });

        MessageDispather.Publish("loot", new EventParm<int, int>(0, 2));
        MessageDispather.Publish(3);
        // Plain and asynchronous messages do not cross over: 3 is heard once by the plain handler,
        // and 4 once by the asynchronous one, after its one-second wait.
        host.Finish(MessageDispather.PublishAsync(4));

        Assert.Equal([2, 3, 4], heard);
    }

    [Fact]
    public void The_container_fills_the_first_longest_constructor_and_honours_lifetimes()
    {
        var container = new MessageBusProvider();
        container.Add(typeof(object), typeof(Service), Lifetime.Transient);
        // The Try form must leave the existing registration alone, or object would no longer
        // resolve to Service.
        container.TryAddTransient(typeof(object));
        container.Add(typeof(Service), typeof(Service), Lifetime.Scoped);

        var service = Assert.IsType<Service>(container.GetService<object>());

        Assert.Same(container, service.Provider);
        Assert.NotSame(service, container.GetService<object>());
        Assert.Same(container.GetService<Service>(), container.GetService<Service>());
        Assert.Null(container.GetService<string>());
    }

    [Fact]
    public void The_container_refuses_what_it_cannot_build()
    {
        var container = new MessageBusProvider();
        container.AddTransient(typeof(Circular));

        var tooDeep = Assert.Throws<InvalidOperationException>(container.GetService<Circular>);
        Assert.Equal("Parameter too recursively: " + typeof(Circular).FullName, tooDeep.Message);
        // A singleton that needs itself must be refused as well, not only a transient.
        container.AddSingleton(typeof(Circular));
        Assert.Throws<InvalidOperationException>(container.GetService<Circular>);
        Assert.Throws<InvalidOperationException>(() => container.AddTransient(typeof(IDisposable)));
    }

    private sealed class Listener : Behaviour;

    private sealed class Circular(Circular inner)
    {
        public Circular Inner => inner;
    }

    private sealed class Service
    {
        public Service(string? unregistered) => Assert.Fail("A shorter constructor was chosen.");

        /// <summary>
        /// This one must win: it has two parameters, against one above, and it is declared before
        /// the other pair. The unregistered string does not rule it out.
        /// </summary>
        public Service(string? unregistered, IServiceProvider provider) => Provider = provider;

        public Service(IServiceProvider provider, string? unregistered) => Assert.Fail("A later constructor was chosen.");

        public IServiceProvider? Provider { get; }
    }
}
