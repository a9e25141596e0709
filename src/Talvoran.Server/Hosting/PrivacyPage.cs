using System.Text;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Talvoran.Server.Hosting;

/// <summary>The privacy policy that the game's login links to: what is kept, and where.</summary>
internal static class PrivacyPage
{
    public const string Path = "/public/ornel.html";

    /// <summary>Where an older screen of the game still links.</summary>
    public const string OldPath = "/public/bexum.html";

    private const string Html = """
        <!DOCTYPE html>
        <html lang="zh-CN">
        <head><meta charset="utf-8"><meta name="viewport" content="width=device-width, initial-scale=1"><title>Talvoran 隐私政策</title>
        <style>body{background:#111C2E;color:#F2F5FA;font-family:sans-serif;max-width:720px;margin:2em auto;padding:0 1em;line-height:1.7}
        h1{color:#FFB629}h2{color:#2FD6B5;font-size:1.1em}code{color:#9DB0CC}</style></head>
        <body>
        <h1>Talvoran 隐私政策</h1>
        <p>本游戏只保存让你继续游戏所需的数据，不收集通讯录、位置、照片等信息，不投放真实广告，也不出售任何数据。</p>
        <h2>保存在你的电脑上</h2>
        <p>游戏的数据文件夹（可用 <code>--data-dir</code> 指定）里有：设置与本机保存的账号（密码经加密后保存）、最近 50 场战斗记录、
        一个随机生成的设备编号（<code>device-id</code>，用于一键登录）以及错误日志 <code>errors.log</code>。</p>
        <h2>保存在游戏服务器上</h2>
        <p>默认情况下服务器就运行在游戏程序内，数据库位于数据文件夹的 <code>server/</code> 目录中：账号名与密码的摘要（不保存明文密码）、
        角色进度、道具、邮件、战斗成绩与排行。只有在启动时用 <code>--server</code> 指定了其他服务器，这些数据才会发往那台服务器。</p>
        <h2>删除</h2>
        <p>删除数据文件夹即可清除以上全部数据。</p>
        </body></html>
        """;

    // A page answers HEAD as well, as a browser's or a link checker's look before the load expects.
    private static readonly string[] Methods = ["GET", "HEAD"];

    public static void Map(IEndpointRouteBuilder app)
    {
        foreach (var path in (string[])[Path, OldPath])
            app.MapMethods(path, Methods, () => Results.Text(Html, "text/html", Encoding.UTF8));
    }
}
