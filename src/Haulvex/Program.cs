namespace Haulvex;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("Haulvex");
        return 0;
    }
}
