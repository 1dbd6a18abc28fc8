namespace Quorvel.Tests.Reliability;

/// <summary>A player who damages any one file by hand loses no more than that file's own content, and the game plays on.</summary>
public sealed class DamagedInputTests : IDisposable
{
    private readonly string root = Path.Combine(Path.GetTempPath(), "quorvel-damaged-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(root))
        {
            Directory.Delete(root, recursive: true);
        }
    }

    public static TheoryData<int, string> Cases()
    {
        var data = new TheoryData<int, string>();
        for (int i = 0; i < DamagedInputs.Cases.Count; i++)
        {
            data.Add(i, DamagedInputs.Cases[i].ToString());
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void One_damaged_file_loses_nothing_else_and_keeps_its_own_content(int index, string name)
    {
        Assert.Equal(name, DamagedInputs.Cases[index].ToString());

        Assert.Equal(0, DamagedInputs.Play(DamagedInputs.Cases[index], root));
    }
}
