/*
 * Tests web requests against local files and a TestWebServer that answers as each test says.
 * Requests transfer in the background but report completion in a frame, so most tests pass them
 * through Finish, which runs frames until they are done. The file field names a temporary file
 * that serves as source or target and is deleted after each test.
 */
namespace Purrlieu.Engine.Tests;

public sealed class WebRequestTests : EngineTest
{
    /// <summary>
    /// The space, the # and the literal %20 would each break a path that was parsed or unescaped as
    /// a URL; the GUID keeps runs apart.
    /// </summary>
    private readonly string file = Path.Combine(Path.GetTempPath(), $"purrlieu test #{Guid.NewGuid():N}%20.txt");

    public override void Dispose()
    {
        // Comes before the base call, which throws when an unexpected error was logged. Deleting a
        // missing file does nothing.
        File.Delete(file);
        base.Dispose();
    }

    [Theory]
    [InlineData("", 1, true)]
    [InlineData("file:///", 1, true)]
    [InlineData("file:///", 100_000, false)]
    public void A_local_file_is_read_under_its_own_address_and_at_once_if_small(string prefix, int words, bool atOnce)
    {
        var text = string.Concat(Enumerable.Repeat("miaow", words));
        // The byte order mark must not show up in the request's text.
        File.WriteAllText(file, "\uFEFF" + text);
        var request = WebRequest.Get(prefix + file);
        // Waits for the transfer but runs no frame, so a large file, here 500,000 letters, is read
        // by now and yet not done.
        SpinWait.SpinUntil(() => WebRequest.Running == 0, TimeSpan.FromMinutes(1));
        Assert.Equal(atOnce, request.IsDone);

        Assert.Equal((text, null, prefix + file, 1f), (Finish(request).Text, request.Error, request.Url, request.Progress));
    }

    [Fact]
    public void Every_failure_is_an_error_text()
    {
        // The cut answer promises 9 bytes and sends 2; the null leaves the silent request to its
        // timeout.
        using var server = new TestWebServer(request =>
            request.Path switch { "/gone" => new("no", 404), "/cut" => new("ab", 200, 9), _ => null });
        WebRequest[] failing =
        [
            WebRequest.Get(file), WebRequest.Get(""), WebRequest.Get("not an address"), WebRequest.Get(server.Address + "/gone"),
            WebRequest.Get(server.Address + "/cut"), new WebRequest(server.Address + "/silent") { Timeout = 0.05f }.Send(),
        ];
        Assert.All(failing, request => Assert.NotNull(Finish(request).Error));
        // A refused request keeps its status beside the error text.
        Assert.Equal(404, failing[3].Status);
    }

    [Fact]
    public void Forms_bytes_and_heads_arrive_as_sent()
    {
        using var server = new TestWebServer(request => new($"{request.Headers.GetValueOrDefault("Content-Type")}|{request.Body}"));
        Assert.Equal(
            "application/x-www-form-urlencoded|a=b%26c&d=&e+f=g+h%2B",
            Finish(WebRequest.Post(server.Address, new WebForm().Add("a", "b&c").Add("d", "").Add("e f", "g h+"))).Text);
        // The server looks headers up by exact case, so the lower-case name given here must arrive
        // as Content-Type.
        Assert.Equal("text/x|hi", Finish(WebRequest.Post(server.Address, "hi"u8.ToArray(), [new("content-type", "text/x")])).Text);
        // The back-references demand that the boundary in the header is the one used in the body.
        Assert.Matches(
            "(?s)^multipart/form-data; boundary=(\\w+)\\|--\\1\r\n.*name=\"log\"; filename=\"a.txt\".*\r\n\r\nhi\r\n--\\1--\r\n$",
            Finish(WebRequest.Post(server.Address, new WebForm().AddFile("log", "hi"u8.ToArray(), "a.txt"))).Text);
        // With no content type and no body the answer is just the bar, so its length is 1, which a
        // HEAD request learns without getting the byte.
        Assert.Equal("1", Finish(WebRequest.Head(server.Address)).ResponseHeader("content-length"));
    }

    [Theory]
    [InlineData("Tom & Jerry", "Tom+%26+Jerry")]
    [InlineData("a+b=c?d/e", "a%2Bb%3Dc%3Fd%2Fe")]
    [InlineData("keep *-._~ 100%", "keep+*-._%7E+100%25")]
    [InlineData("猫 é😺", "%E7%8C%AB+%C3%A9%F0%9F%98%BA")]
    [InlineData("", "")]
    public void Form_escaping_writes_a_space_as_a_plus_and_the_rest_as_utf8_bytes(string text, string escaped)
    {
        Assert.Equal(escaped, WebForm.Escape(text));
        // Turning the pluses back first is sound because a real plus was written as %2B.
        Assert.Equal(text, Uri.UnescapeDataString(escaped.Replace('+', ' ')));
    }

    /// <summary>
    /// A 206 continues the file, a 200 carries the whole content and replaces it, and an error
    /// leaves it as it was.
    /// </summary>
    [Theory]
    [InlineData(206, "oldnew")]
    [InlineData(200, "new")]
    [InlineData(500, "old")]
    public void Only_a_partial_answer_is_appended_to_the_target_file(int status, string expected)
    {
        using var server = new TestWebServer(_ => new("new", status));
        File.WriteAllText(file, "old");
        Finish(new WebRequest(server.Address) { TargetFile = file, Headers = { ["Range"] = "bytes=3-6" } }.Send());
        Assert.Equal(("bytes=3-6", expected), (server.Requests.Single().Headers["Range"], File.ReadAllText(file)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_answer_larger_than_its_limit_fails_and_one_at_the_limit_arrives(bool toFile)
    {
        using var server = new TestWebServer(request => new(new byte[request.Path == "/large" ? 700_000 : 1_000]));
        WebRequest Ask(string path) => Finish(new WebRequest(server.Address + path) { MaxBytes = 1_000, TargetFile = toFile ? file : null }.Send());

        Assert.Contains("larger than the 1000", Ask("/large").Error);
        // A refused download may leave no file, or a beginning that keeps to the limit.
        Assert.True(!toFile || !File.Exists(file) || new FileInfo(file).Length <= 1_000);
        var fits = Ask("/fits");
        Assert.Null(fits.Error);
        Assert.Equal(1_000, toFile ? new FileInfo(file).Length : fits.Bytes.Length);
    }

    private static WebRequest Finish(WebRequest request)
    {
        TestWebServer.RunUntil(() => request.IsDone);
        return request;
    }
}
