/*
 * Drives the tour of the land as a player would, with pointer, wheel and buttons, and checks the
 * camera, the photos taken on the way and what is left when the tour ends. startTour and takePhoto
 * bring the game to the state a test needs, and assertSettlesAt lets the camera come to rest
 * before it is measured. The outside world is replaced where a test needs it to refuse: the frame
 * that is read, the disk, the opener of links and the gallery. Those replacements are made before
 * the photo is taken or used, since the game meets them only then.
 */
using Zemora.Backends;

namespace Game.Tests;

public sealed class TourTests : IDisposable
{
    private static readonly Vector2 m_middle = Screen.size / 2;

    private readonly GameDriver m_game = GameDriver.startInLobby();

    private Vector3 eye => m_game.scene.camera.node.position;
    /// <summary>
    /// The folder that holds the saved photos. Its parent, Pictures, is what the failing save
    /// blocks with a file.
    /// </summary>
    private string album => Path.Combine(m_game.host.dataFolder, "Pictures", "SolitaireZemora");

    public void Dispose() => m_game.Dispose();

    [Fact]
    public void draggingPansAndTheWheelZoomsWithinTheBox()
    {
        var box = m_game.scene.collider.bounds;
        startTour();
        var home = eye;
        Assert.NotNull(m_game.find<UITakeTourZoomGesture>());

        // The land follows the pointer.
        m_game.pointer.drag(m_middle, m_middle + new Vector2(108, -96));
        assertSettlesAt(home + new Vector3(-4, 0, 4));
        // One step of the wheel lowers the camera by 1.5 and moves it 2.6 along Z, from 4 to 6.6,
        // both measured from home.
        m_game.pointer.wheel(m_middle, 1);
        assertSettlesAt(home + new Vector3(-4, -1.5f, 6.6f));
        Assert.Null(m_game.find<UITakeTourZoomGesture>());

        // More steps and drags than the box has room for, to press the camera into its corner.
        for (int i = 0; i < 30; i++)
        {
            m_game.pointer.wheel(m_middle, 1);
            m_game.pointer.drag(m_middle, m_middle + new Vector2(-400, -400));
        }

        // Height changes in whole steps of 1.5, so the camera stops at the last step inside the
        // box and not at its floor. From a home 10 above the floor it would come down six steps, 9
        // in all, and rest 1 above it.
        assertSettlesAt(box.max with { Y = box.min.Y + (home.Y - box.min.Y) % 1.5f });
        m_game.back();
        Assert.Equal(0, m_game.windows.windowCount);
        m_game.endTour();
        assertSettlesAt(home);

        startTour();
        // Having zoomed once, the player is not shown the gesture again on the next tour.
        Assert.Null(m_game.find<UITakeTourZoomGesture>());
    }

    [Fact]
    public void aPhotoShowsTheLogoButNoButtonsOrIconsAndEachSaveIsANewFile()
    {
        var view = new Texture(9, 16);
        // A single white pixel in a corner makes a picture that was flipped or cut differ from
        // this one.
        view.setPixel(0, 15, Color.white);
        List<string> shown = [];
        // Runs at the moment the game reads the frame, so it sees the screen as the photo does,
        // when buttons and icons must be gone. A look after takePhoto would come too late.
        m_game.host.onReadFrame = () =>
        {
            var images = Ui.canvases.SelectMany(canvas => canvas.node.getComponentsInChildren<Graphic>());
            shown = [.. images.Where(isVisible).Select(image => image.node.name).Distinct()];
            Assert.Null(Node.findComponent<LandObjectIcon>());
            return view;
        };

        takePhoto();
        Assert.Equal(["Logo"], shown);
        // Saves the same photo twice; a fixed file name would leave one file instead of two.
        for (int i = 0; i < 2; i++)
        {
            m_game.click("Save");
            Assert.Contains(StringHelper.get(eString.SavedScreenShot), m_game.texts);
            m_game.answer();
        }

        Assert.Equal(2, Directory.GetFiles(album).Length);
        foreach (string file in Directory.GetFiles(album))
            Assert.Equal(view.pixels, Texture.decodePng(File.ReadAllBytes(file)).pixels);

        m_game.click("Share");
        m_game.wait(0.1f);
        // Single also fails when sharing opened more than one link.
        Assert.True(File.Exists(new Uri(Assert.Single(m_game.openedLinks)).LocalPath));
        m_game.click("Retake");
        m_game.wait(0.1f);
        Assert.NotNull(Node.findComponent<LandObjectIcon>());
        m_game.endTour();

        // The fade area is left out because it covers the screen without being part of the
        // picture's content. Only the image's own alpha is looked at.
        static bool isVisible(Graphic image) => image.color.a > 0 && !image.node.isWithin(GameUIManager.instance.fadeArea!);
    }

    [Fact]
    public void aFailedCaptureOrSaveIsReportedAndTheGameGoesOn()
    {
        m_game.expectedErrors.Add("Fail CaptureScreenShot");
        // A disk too full for the picture, and only for it: what stands at its name would be set aside, not fail it.
        GameDriver.blockSaves(m_game.host.dataFolder, isDiskFull: true, $".{GameSettings.instance.app.screenShotFileName}.part");
        // With a file in the place of Pictures, the album below it cannot be created.
        File.WriteAllText(Path.GetDirectoryName(album)!, "a file where the folder should be");

        takePhoto();
        m_game.click("Share");
        Assert.Contains(StringHelper.get(eString.FailedShareScreenShot), m_game.texts);
        m_game.answer();
        m_game.click("Save");
        // With the system's reason, which a file in the album's way words in its own terms.
        string[] around = GameTableManager.instance.getString((int)eString.FailedSaveScreenShotWhy).Split("{0}");
        Assert.Contains(m_game.texts, text => text.StartsWith(around[0]) && text.EndsWith(around[1]) && text.Length > around[0].Length + 2);
        Assert.Empty(m_game.openedLinks);
        // The failures have to be handled and reported, not logged as exceptions that escaped.
        Assert.DoesNotContain(m_game.host.logEntries, entry => entry.exception is not null);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void onlyAShareThatWentCountsForTheMissionAndOneThatCouldNotIsTold(bool canOpen)
    {
        if (!canOpen)
            Platform.opener = new RefusingOpener();
        takePhoto();
        // Read before the click, as only the difference made by this share matters.
        int shares = sharesCounted();
        m_game.click("Share");
        m_game.wait(0.1f);
        // Exactly one of the two happens: either the mission counts one more share, or the player
        // is told of the failure.
        Assert.Equal(
            (canOpen ? shares + 1 : shares, !canOpen),
            (sharesCounted(), m_game.texts.Contains(StringHelper.get(eString.FailedShareScreenShot))));

        static int sharesCounted() => GameServerManager.instance.getVirtualDB<VirtualMissionDB>(eVirtualDB.MISSION)!.missions
            .find(eMainMission.Photo, (int)eSubPhotoMission.Share)!.curValue;
    }

    [Theory]
    [InlineData(eGalleryPermission.Denied, eGalleryPermission.Granted, false)]
    [InlineData(eGalleryPermission.ShouldAsk, eGalleryPermission.Denied, false)]
    [InlineData(eGalleryPermission.ShouldAsk, eGalleryPermission.Granted, true)]
    public void aGalleryThatNeedsPermissionSavesOnlyWithIt(eGalleryPermission state, eGalleryPermission answer, bool isSaved)
    {
        // In the first case the answer would be Granted, yet nothing may be saved: a gallery that
        // is Denied is not asked again.
        var gallery = new GuardedGallery(state, answer);
        Platform.gallery = gallery;
        takePhoto();
        m_game.click("Save");
        // Only ShouldAsk puts a question on the screen, and the gallery's answer counts once the
        // player has closed it.
        if (state == eGalleryPermission.ShouldAsk)
            m_game.answer();
        Assert.Equal((isSaved, isSaved), (gallery.hasSaved, m_game.texts.Contains(StringHelper.get(eString.SavedScreenShot))));
    }

    [Fact]
    public void hiddenIconsStayHiddenAfterAPhotoAndARelaunch()
    {
        startTour();
        m_game.click("Markers");
        m_game.click("Photo");
        // A photo hides the icons by itself and Retake brings them back, but not those the player
        // had switched off before.
        m_game.click("Retake");
        m_game.wait(0.1f);
        Assert.Null(Node.findComponent<LandObjectIcon>());

        m_game.relaunch();
        Assert.Null(Node.findComponent<LandObjectIcon>());
        startTour();
        m_game.click("Markers");
        m_game.wait(0.1f);
        Assert.NotNull(Node.findComponent<LandObjectIcon>());
    }

    [Fact]
    public void theTourStartsADealByItselfOnlyWhenNoneRunsOrWaits()
    {
        // With no deal at hand, the end of the tour deals one. The two later tours, one within
        // that deal and one from the lobby while it waits, must leave its cards as they are.
        tourThatMayDeal();
        m_game.waitUntilDealt();
        m_game.playWinningMoves(2);
        string deal = Json.write(m_game.deal);

        tourThatMayDeal();
        m_game.leaveDeal();
        tourThatMayDeal();
        Assert.Equal((eMainState.ReadyToStart, deal), (m_game.state!.Value, Json.write(m_game.deal)));

        void tourThatMayDeal()
        {
            // Set before each tour, because the end of a tour clears it whether or not a deal was
            // started.
            m_game.user.isEndTourAutoTouchToPlay = true;
            startTour();
            m_game.endTour();
            Assert.False(m_game.user.isEndTourAutoTouchToPlay);
        }
    }

    [Fact]
    public void theCameraComesAllTheWayHomeWhenTheLobbyFollowsATourAtOnce()
    {
        m_game.startDeal();
        startTour();
        m_game.pointer.drag(m_middle, m_middle + new Vector2(300, -300));
        m_game.wait(2);
        m_game.endTour();
        // Follows at once, so that the lobby's camera move begins while the return from the tour
        // is still under way.
        m_game.leaveDeal();
        m_game.wait(6);

        var camera = m_game.scene.camera.node;
        // Exact equality: a return that was broken off would leave a remainder in the local
        // position or rotation.
        Assert.Equal((Vector3.Zero, Quaternion.Identity), (camera.localPosition, camera.localRotation));
    }

    [Fact]
    public void theTourThatReachesTheCountEndsWithTheOtherGames()
    {
        int count = GameTableManager.instance.getConstantValue(eConstantId.CrossAppTakeTourCount);
        // One below the limit, so that the tour about to start is the one that reaches it.
        PlayerPrefsManager.instance.setInt(ePlayerPrefKey.TakeTourCount, count - 1);
        startTour();
        m_game.click("CloseTour");
        // The window comes while the tour is still on; the tour ends only after it is closed, and
        // the count starts again from zero.
        Assert.True(m_game.isOpen(eResource.UICrossAppWindow) && m_game.user.isTakingTour);
        m_game.waitFor<UIWindow>().onClose();
        m_game.host.runUntil(() => !m_game.user.isTakingTour);
        Assert.Equal(0, PlayerPrefsManager.instance.getInt(ePlayerPrefKey.TakeTourCount));
    }

    /// <summary>
    /// A running deal and the lobby each have a button of their own for the tour.
    /// </summary>
    private void startTour()
    {
        m_game.click(m_game.user.isPlaying ? "PlayTour" : "Tour");
        m_game.waitForTour();
    }

    private void takePhoto()
    {
        startTour();
        m_game.click("Photo");
        m_game.wait(1.5f);
    }

    /// <summary>
    /// Waits four seconds because the camera glides on after a gesture, and allows 0.05 for what is
    /// left of the glide.
    /// </summary>
    private void assertSettlesAt(Vector3 expected)
    {
        m_game.wait(4);
        Assert.True(Vector3.Distance(expected, eye) < 0.05f, $"The camera is at {eye}, not {expected}.");
    }

    /// <summary>A desktop with nothing that opens pictures.</summary>
    private sealed class RefusingOpener : IOpener
    {
        public bool open(string url) => false;
    }

    /// <summary>
    /// Gives fixed answers about permission, and its save succeeds whenever it is called. hasSaved
    /// therefore shows whether the game called save at all.
    /// </summary>
    private sealed class GuardedGallery(eGalleryPermission state, eGalleryPermission answer) : IGallery
    {
        public bool hasSaved { get; private set; }

        public eGalleryPermission checkPermission() => state;

        public eGalleryPermission requestPermission() => answer;

        public bool save(Texture picture, string album, string fileName, out SystemReason failure)
        {
            failure = default;
            return hasSaved = true;
        }
    }
}
