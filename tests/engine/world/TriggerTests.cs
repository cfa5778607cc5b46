/*
 * Checks when two triggers report each other, by changing one of them step by step and comparing
 * the messages after each change. The steps build on one another: whether a contact counts as new
 * depends on where the step before left the cow.
 */
namespace Zemora.Engine.Tests;

public sealed class TriggerTests
{
    [Fact]
    public void bothSidesHearOfAContactOnceUntilTheyPart()
    {
        using var host = new HeadlessHost();
        List<string> contacts = [];
        var (_, cow) = (add("Hen", 0), add("Cow", 2.5f));

        expectAfter(() => { });
        // At 2.5 apart the two do not touch; doubling the cow's size closes the gap without moving
        // it.
        expectAfter(() => cow.localScale = new Vector3(2), "Hen met Cow", "Cow met Hen");
        expectAfter(() => cow.position = new Vector3(1, 0, 0));
        expectAfter(() => cow.position = new Vector3(9, 0, 0));
        expectAfter(() => cow.position = Vector3.Zero, "Hen met Cow", "Cow met Hen");
        // Switching the cow off ends the contact silently, so switching it on in the same place
        // counts as a new meeting.
        expectAfter(() => cow.setActive(false));
        expectAfter(() => cow.setActive(true), "Hen met Cow", "Cow met Hen");

        Node add(string tag, float x)
        {
            var node = new Node("Contact") { tag = tag, position = new Vector3(x, 0, 0) };
            node.addComponent<Trigger>().entered += other => contacts.Add($"{tag} met {other.node.tag}");
            return node;
        }

        void expectAfter(Action change, params string[] expected)
        {
            contacts.Clear();
            change();
            // Three frames, so that a contact reported on each frame would show up as repeated
            // messages.
            host.step(3);
            Assert.Equal(expected, contacts);
        }
    }
}
