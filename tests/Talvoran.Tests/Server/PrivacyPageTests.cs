/*
 * Starts a server on temporary folders for each case and reads its privacy pages over HTTP without
 * sending a token. One test loads a page and looks for its heading and the folder it must mention.
 * The other sends HEAD requests, which must bring the status and content type of the page itself.
 */
using Talvoran.Server;

namespace Talvoran.Tests.Server;

public sealed class PrivacyPageTests
{
    [Fact]
    public async Task The_privacy_link_of_the_login_reads_a_page_about_what_is_kept_and_where()
    {
        using var tables = new TempFolder();
        using var data = new TempFolder();
        ServerTables.WriteTo(tables);
        await using var server = await GameServerHost.StartAsync(data.Path, tables.Path);
        using var http = new HttpClient();

        var page = await http.GetAsync(server.BaseAddress + "/public/ornel.html");

        Assert.Equal("text/html", page.Content.Headers.ContentType?.MediaType);
        var text = await page.Content.ReadAsStringAsync();
        Assert.Contains("隐私政策", text);
        Assert.Contains("server/", text);
    }

    [Theory]
    [InlineData("/public/ornel.html")]
    [InlineData("/public/bexum.html")]
    public async Task Both_privacy_pages_answer_a_look_before_the_load_as_the_page_it_is(string path)
    {
        using var tables = new TempFolder();
        using var data = new TempFolder();
        ServerTables.WriteTo(tables);
        await using var server = await GameServerHost.StartAsync(data.Path, tables.Path);
        using var http = new HttpClient();

        // An answer to HEAD has no body, so status and headers are all there is to check. A route
        // that accepted only GET would fail here.
        var look = await http.SendAsync(new HttpRequestMessage(HttpMethod.Head, server.BaseAddress + path));

        Assert.Equal(System.Net.HttpStatusCode.OK, look.StatusCode);
        Assert.Equal("text/html", look.Content.Headers.ContentType?.MediaType);
        Assert.Equal("utf-8", look.Content.Headers.ContentType?.CharSet);
    }
}
