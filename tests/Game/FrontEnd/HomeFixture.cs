/*
 * Gives derived tests a client on its home screen, with helpers to click, wait and read what was
 * saved. The constructor points the preferences at a temporary file before content is installed
 * and the home scene loaded, so start-up already uses that file.
 */
using Mirkvale.Content;
using Mirkvale.Content.Match;
using Mirkvale.Engine.Storage;
using Mirkvale.Game.FrontEnd;

namespace Mirkvale.Tests.Game.FrontEnd;

/// <summary>A client on its home screen, with a store of its own on disk.</summary>
public abstract class HomeFixture : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory();

    protected HomeFixture()
    {
        Preferences.Current.UseFile(StorePath);
        GameContent.Install(Test.Peer);
        User = new TestUser(Test);
        GoHome();
    }

    protected TestPeer Test { get; } = new();

    protected TestUser User { get; }

    protected static MobileDataLib Layer => MobileDataLib.Instance!;

    /// <summary>What the next run would find if this one were killed now.</summary>
    protected Preferences OnDisk
    {
        // A new store is read from the file on each call, so values held only in memory do not
        // appear.
        get
        {
            var store = new Preferences();
            store.UseFile(StorePath);
            return store;
        }
    }

    private string StorePath => Path.Combine(_folder.FullName, "preferences.json");

    public void Dispose()
    {
        // The peer goes first, while the folder its preferences file lives in still exists.
        Test.Dispose();
        _folder.Delete(recursive: true);
        GC.SuppressFinalize(this);
    }

    protected void GoHome()
    {
        Scene.LoadNow(HomeScene.Name);
        Test.RunSeconds(1.1f);
    }

    protected void Click(params string[] paths) => Array.ForEach(paths, User.Click);

    /// <summary>
    /// Just over the five seconds an advert lasts.
    /// </summary>
    protected void WatchAdvert() => Test.RunSeconds(5.1f);
}
