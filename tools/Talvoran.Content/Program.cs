using Talvoran.Content;

if (args.Length != 2)
{
    Console.Error.WriteLine("usage: Talvoran.Content CONTENT_DIR STORE_DIR");
    return 2;
}

try
{
    ContentBuild.Run(Path.GetFullPath(args[0]), Path.GetFullPath(args[1]));
    return 0;
}
catch (ContentException error)
{
    // The form that build logs and editors turn into a link.
    Console.Error.WriteLine($"{error.File}({error.Line}): error CONTENT: {error.Reason}");
    return 1;
}
