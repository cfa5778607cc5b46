using Game;
using Zemora.Desktop;
using Zemora.Testing;
using Zemora.Watched;

// The game as it ships, with a companion in its process that tells a test what cannot be seen from outside, and a data
// folder that a test can make refuse the saves.
RefusedSaves.install();
return DesktopHost.run(() =>
{
    var companion = new Node("Companion");
    companion.makePersistent();
    if (args.Contains(BenchPlayer.ARGUMENT))
    {
        companion.addComponent<BenchPlayer>();
    }
    else if (args.Contains(RestlessPlayer.ARGUMENT))
    {
        companion.addComponent<SaveWitness>();
        companion.addComponent<RestlessPlayer>().isDealing = args.Contains(RestlessPlayer.DEALING);
    }
    else
    {
        DebugSettings.instance.isDebug = !args.Contains(Lookout.AS_SHIPPED);
        companion.addComponent<Lookout>();
    }

    Scenes.load(nameof(eScene._First));
});
