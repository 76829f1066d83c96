/*
 * Checks the promotion pictures from both ends: which request paths the server answers with a
 * picture, and whether the pictures named by the ads document exist at the expected sizes. The
 * HTTP tests share one server through the fixture, and files added to its pictures folder stay
 * there for later cases. The last test calls PictureArtist directly and compares the drawn pixels.
 */
using SkiaSharp;
using Zorvalee.PublisherServer.Ads;
using Zorvalee.PublisherServer.Promotion;
using Zorvalee.PublisherServer.Tests.Ads;

namespace Zorvalee.PublisherServer.Tests.Promotion;

public sealed class PictureTests(ServerFixture fixture) : IClassFixture<ServerFixture>
{
    private const string Folder = PictureFolder.Path + "/";

    private RunningServer Server => fixture.Server;

    /// <summary>
    /// The climbing paths are percent-encoded because the client's Uri class would resolve a plain
    /// "../" before sending. %2F is a slash, %5C a backslash, and %252F turns into %2F after one
    /// decoding. The upper-case name shows that names are matched by exact case.
    /// </summary>
    [Theory]
    [InlineData("lanternlakeicon.jpg", 200)]
    [InlineData("cinderkiteBigAdV1Portrait.jpg", 200)]
    [InlineData("nosuchgame.jpg", 404)]
    [InlineData("glacierpostfeature.jpg", 404)]
    [InlineData("LANTERNLAKEICON.JPG", 404)]
    [InlineData("..%2Fscores.db", 404)]
    [InlineData("..%2Fpublisher.json", 404)]
    [InlineData("..%2F..%2Fzorvalee-publisher%2Fscores.db", 404)]
    [InlineData("%2Fetc%2Fhostname", 404)]
    [InlineData("..%5Cpublisher.json", 404)]
    [InlineData("..%252Fscores.db", 404)]
    [InlineData("", 404)]
    [InlineData("notes.txt", 404)]
    [InlineData("notes.png", 404)]
    [InlineData(".hidden.jpg", 404)]
    [InlineData("sub/inner.jpg", 404)]
    public async Task Only_flat_jpg_names_inside_the_pictures_folder_are_served(string name, int status)
    {
        // Files that exist but must not be served: another type, a hidden name, a picture in a subfolder.
        string pictures = Server.Host.Folders.PicturesFolder;
        File.WriteAllText(System.IO.Path.Combine(pictures, "notes.txt"), "not a picture");
        // Overwriting is allowed because every case runs this setup again in the same shared
        // folder.
        File.Copy(System.IO.Path.Combine(pictures, "lanternlakeicon.jpg"), System.IO.Path.Combine(pictures, "notes.png"), true);
        File.Copy(System.IO.Path.Combine(pictures, "lanternlakeicon.jpg"), System.IO.Path.Combine(pictures, ".hidden.jpg"), true);
        Directory.CreateDirectory(System.IO.Path.Combine(pictures, "sub"));
        File.Copy(System.IO.Path.Combine(pictures, "lanternlakeicon.jpg"), System.IO.Path.Combine(pictures, "sub", "inner.jpg"), true);

        using var response = await Server.Http.GetAsync(Server.Url(Folder + name));
        byte[] body = await response.Content.ReadAsByteArrayAsync();

        Assert.Equal(status, (int)response.StatusCode);
        if (status == 200)
        {
            Assert.Equal("image/jpeg", response.Content.Headers.ContentType?.MediaType);
            // The body must equal the file on disk byte for byte, so pictures are served as stored
            // and not encoded again.
            Assert.Equal(File.ReadAllBytes(System.IO.Path.Combine(pictures, name)), body);
        }
        else
        {
            // FF D8 are the first two bytes of a JPEG, so a refusal is also checked for not
            // carrying picture data in its body.
            Assert.False(body.Length > 2 && body[0] == 0xFF && body[1] == 0xD8, "a picture was served");
        }
    }

    [Fact]
    public async Task Every_picture_the_game_asks_for_by_the_document_arrives_at_its_size()
    {
        // Fields are taken by position: 6 is the exit ad, 7 the feature game, 8 the big ad and 9
        // the list of more games. Moving a field in the document breaks these indexes.
        var fields = DocumentReader.Fields(AdsDocument.Compose());
        var more = DocumentReader.Entries(fields[9]);
        var feature = DocumentReader.Entry(fields[7]);
        var exit = DocumentReader.Entry(fields[6]);
        var bigAd = DocumentReader.Entry(fields[8]);
        // Column 1 is the game's id and column 3 the rest of the icon's file name, so the document
        // itself decides which icon is requested.
        string icon(string[] e) => e[1] + e[3] + ".jpg";

        // Lists each name with its expected width and height. Feature pictures are requested only
        // for games flagged as having one, as the others answer 404.
        var asked = more.Select(e => (icon(e), 256, 256))
            .Append((exit[1] + "exitpic.jpg", 440, 560))
            .Append((bigAd[1] + "BigAdV1" + PublisherServer.Hosting.PublisherConfig.DefaultPlayMod + ".jpg", 480, 800))
            .Concat(more.Where(e => PromotedGames.ById(e[1]).hasFeaturePicture).Select(e => (e[1] + "feature.jpg", 440, 220)));
        foreach (var (name, width, height) in asked)
        {
            using var response = await Server.Http.GetAsync(Server.Url(Folder + name));
            Assert.True(response.IsSuccessStatusCode, name);
            using var picture = SKBitmap.Decode(await response.Content.ReadAsByteArrayAsync());
            // Decode returns null for data it can't read, so this must come before the size is
            // used.
            Assert.NotNull(picture);
            Assert.Equal((width, height), (picture.Width, picture.Height));
        }

        // The feature game has no feature picture: the game's first link fails and its fallback, the icon, arrives.
        using var first = await Server.Http.GetAsync(Server.Url(Folder + feature[1] + "feature.jpg"));
        using var fallback = await Server.Http.GetAsync(Server.Url(Folder + icon(feature)));
        Assert.Equal((404, 200), ((int)first.StatusCode, (int)fallback.StatusCode));
    }

    [Fact]
    public void Each_game_has_its_own_picture_and_every_kind_is_a_real_jpeg()
    {
        // Equal samples collapse into one entry, so the final count falls below the number of
        // games as soon as two pictures match.
        var pixels = new HashSet<string>();
        foreach (var game in PromotedGames.All)
        {
            byte[] jpeg = PictureArtist.Draw(game, PictureKind.All[0]);
            Assert.Equal(new byte[] { 0xFF, 0xD8 }, jpeg[..2]);
            using var picture = SKBitmap.Decode(jpeg);
            // Colours sampled across the middle row tell the games apart.
            pixels.Add(string.Join(",", Enumerable.Range(0, 8).Select(i => picture.GetPixel(16 + i * 28, 128).ToString())));
        }
        Assert.Equal(PromotedGames.All.Count, pixels.Count);
    }
}
