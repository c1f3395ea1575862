namespace Farlane.Dev;

static class Program
{
    static int Main(string[] args)
    {
        if (args is ["isolate", var assembly, var type, var method]) return Isolate.Run(assembly, type, method);
        Console.Error.WriteLine("usage: dev isolate ASSEMBLY TYPE METHOD");
        return 2;
    }
}
