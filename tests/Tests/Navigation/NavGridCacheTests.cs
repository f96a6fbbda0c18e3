/*
 * Checks that a navigation grid taken from the cache gives the same surface and the same walk as a
 * fresh bake, and that unusable or outdated cache files are replaced. Play loads the yard, samples
 * the surface, walks the agent and returns it all as text, so two runs are compared as lists. Each
 * call to World makes a new world with its own memory cache, so a grid passes from one world to
 * the next only through the file under dataDir. The log tells whether a grid was baked or taken
 * from the cache.
 */
using System.Numerics;
using HungryFrost.Engine;
using Xunit;
using static HungryFrost.Tests.Navigation.NavScene;

namespace HungryFrost.Tests.Navigation;

/// <summary>Walking grids kept from load to load: in memory, and in the data folder once one is named.</summary>
public sealed class NavGridCacheTests : IDisposable
{
    private const string SceneName = "yard";
    /// <summary>
    /// xUnit makes a new instance for each test case, so the random name keeps cases from meeting
    /// one another's cache files. Only the path is made here, not the folder.
    /// </summary>
    private readonly string dataDir = Path.Combine(Path.GetTempPath(), "hf-nav-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try
        {
            // The path may hold a folder or a plain file, since one test writes a file there on
            // purpose. A failed delete is swallowed so that cleaning up cannot fail a test.
            if (Directory.Exists(dataDir)) Directory.Delete(dataDir, recursive: true);
            else if (File.Exists(dataDir)) File.Delete(dataDir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left in the temporary folder.
        }
    }

    /// <summary>A yard with every kind of ground the baker reads: a sloping height field, a box wall, a mesh wall and a mesh ramp.</summary>
    private static void Yard(Scene s, float wallX = 0f)
    {
        // 21 samples span 20 steps a side; the height grows by 0.05 per step along x, from 0 to 1,
        // and is constant along z.
        var heights = new float[21, 21];
        for (int x = 0; x <= 20; x++)
            for (int z = 0; z <= 20; z++)
                heights[x, z] = x * 0.05f;
        var ground = s.Create("ground");
        ground.Position = new Vector3(-10, 0, -10);
        ground.Add(new HeightFieldCollider { Heights = heights, Size = new Vector2(20, 20) });
        // wallX is the one thing that varies, which gives the same scene name different content.
        Wall(s, wallX, 3, 8, 0.4f);
        var fence = s.Create("fence");
        fence.Add(new MeshCollider
        {
            Vertices = new[] { new Vector3(-6, 0, -3), new Vector3(2, 0, -3), new Vector3(2, 2, -3), new Vector3(-6, 2, -3) },
            Indices = new[] { 0, 1, 2, 0, 2, 3 },
        });
        // The ramp climbs from 0.5 at z = -8 to 1.5 at z = 0.
        var ramp = s.Create("ramp");
        ramp.Add(new MeshCollider
        {
            Vertices = new[] { new Vector3(4, 0.5f, -8), new Vector3(8, 0.5f, -8), new Vector3(8, 1.5f, 0), new Vector3(4, 1.5f, 0) },
            Indices = new[] { 0, 2, 1, 0, 3, 2 },
        });
        Agent(s, new Vector3(0, 0, -8));
    }

    private TestWorld World(bool withFolder = true)
    {
        var w = new TestWorld();
        if (withFolder) w.Runtime.NavGrids.UseDataFolder(dataDir);
        return w;
    }

    /// <summary>
    /// Built from SceneName, so it matches only what Play loads under that same name.
    /// </summary>
    private string CacheFile => Path.Combine(dataDir, NavGridCache.FolderName, NavGridCache.FileName(SceneName));

    /// <summary>
    /// Loads the yard and walks its agent round the walls: the surface sampled every half metre
    /// (walkable, ground height, nearest point) and then the agent's position every frame.
    /// </summary>
    private static List<string> Play(TestWorld w, float wallX = 0f)
    {
        w.Load(s => Yard(s, wallX), SceneName);
        var nav = w.Scene.System<NavigationSystem>()!;
        var seen = new List<string>();
        // -12 to 12 in half metres is 49 values an axis, 2401 samples in all; 0.5 is exact in
        // binary, so the loop does hit 12.
        for (float x = -12; x <= 12; x += 0.5f)
            for (float z = -12; z <= 12; z += 0.5f)
            {
                var p = new Vector3(x, 0, z);
                // The R format writes enough digits to tell any two floats apart, so even the
                // smallest difference in height fails the comparison.
                seen.Add($"{x},{z}: {nav.IsOnSurface(p)} {nav.GroundHeight(x, z):R} {nav.NearestPoint(p)}");
            }
        var agent = nav.Agents[0];
        // The agent starts at z = -8, and the straight way to z = 8 is cut by the fence at z = -3
        // and, with wallX 0, by the wall at z = 3.
        agent.SetDestination(new Vector3(0, 0, 8));
        for (int i = 0; i < 300; i++)
        {
            w.Frames(1);
            // Recording every frame compares the timing of the walk as well as its route.
            seen.Add(agent.Owner.Position.ToString());
        }
        return seen;
    }

    private static List<string> Said(TestWorld w, string part) => w.Log.Recent.Where(l => l.Contains(part)).ToList();

    [Fact]
    public void A_cached_grid_plays_exactly_as_a_fresh_bake_from_the_file_and_from_memory()
    {
        var fresh = Play(World(withFolder: false));

        var first = World();
        Assert.Equal(fresh, Play(first));
        Assert.True(File.Exists(CacheFile));
        Assert.Single(Said(first, "Navigation surface baked"));

        // The next start of the game reads the file; a load of the same scene in that run takes it from memory.
        var next = World();
        Assert.Equal(fresh, Play(next));
        // The same world loads the scene again, so two cache messages are expected below: one for
        // the file, one for memory.
        Assert.Equal(fresh, Play(next));
        Assert.Empty(Said(next, "Navigation surface baked"));
        Assert.Equal(2, Said(next, "Navigation surface taken from the cache").Count);
        Assert.DoesNotContain(next.Log.Recent, l => l.StartsWith("[warning]"));
    }

    public static TheoryData<string> BadFiles => new() { "cut short", "one byte changed", "empty", "foreign", "other format" };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_bad_cache_file_is_said_once_baked_afresh_and_written_again(string kind)
    {
        // This run supplies both the expected transcript and the good file that is then damaged.
        var fresh = Play(World());
        var good = File.ReadAllBytes(CacheFile);
        byte[] bad = kind switch
        {
            "cut short" => good[..(good.Length / 2)],
            "one byte changed" => Flip(good, good.Length / 3),
            "empty" => Array.Empty<byte>(),
            "foreign" => "{\"format\":1,\"values\":{}}"u8.ToArray(),
            // A later format's file: its version field is not ours.
            _ => Flip(good, 4),
        };
        File.WriteAllBytes(CacheFile, bad);

        var w = World();
        Assert.Equal(fresh, Play(w));
        var warned = w.Log.Recent.Where(l => l.StartsWith("[warning]")).ToList();
        Assert.Single(warned);
        Assert.Contains(CacheFile, warned[0]);
        Assert.Single(Said(w, "Navigation surface baked"));
        // Byte equality also requires that baking and writing the same content twice gives the
        // same file.
        Assert.Equal(good, File.ReadAllBytes(CacheFile));
    }

    /// <summary>
    /// Works on a clone because the caller still needs the good bytes for its last comparison. XOR
    /// with a nonzero mask is certain to change the byte.
    /// </summary>
    private static byte[] Flip(byte[] bytes, int at)
    {
        var copy = (byte[])bytes.Clone();
        copy[at] ^= 0x5A;
        return copy;
    }

    [Fact]
    public void Changed_content_is_baked_anew_and_its_grid_replaces_the_old_one()
    {
        Play(World());
        // Baked without the folder, so the file left by the line above still describes the old
        // wall position.
        var moved = Play(World(withFolder: false), wallX: 2f);

        var w = World();
        Assert.Equal(moved, Play(w, wallX: 2f));
        Assert.Single(Said(w, "Navigation surface baked"));
        Assert.Single(Said(w, "was baked for other content"));
        // Outdated content is an ordinary event: it is logged, but not as a warning.
        Assert.DoesNotContain(w.Log.Recent, l => l.StartsWith("[warning]"));

        // A third world can find the moved grid only in the file, which proves that the old one
        // was replaced.
        var again = World();
        Assert.Equal(moved, Play(again, wallX: 2f));
        Assert.Single(Said(again, "Navigation surface taken from the cache"));
    }

    [Fact]
    public void A_data_folder_that_cannot_hold_the_cache_still_plays_and_says_so_once()
    {
        var fresh = Play(World(withFolder: false));
        // A file at this path keeps a folder of the same name from being made.
        File.WriteAllText(dataDir, "a file where the data folder belongs");

        var w = World();
        Assert.Equal(fresh, Play(w));
        // The second load must not repeat the warning, hence the single match below.
        Assert.Equal(fresh, Play(w));
        Assert.Single(w.Log.Recent, l => l.StartsWith("[warning]") && l.Contains("cannot be kept"));
    }

    [Fact]
    public void A_missing_data_folder_is_made_for_the_cache()
    {
        // Guards the premise: were the folder there already, the test would show nothing.
        Assert.False(Directory.Exists(dataDir));
        var fresh = Play(World(withFolder: false));
        Assert.Equal(fresh, Play(World()));
        Assert.True(File.Exists(CacheFile));
    }
}
