using Morwen.Runtime.Core;
using Morwen.Runtime.Scripting.Tables;

namespace Morwen.Tests.Tables;

public sealed class TableLookupTests
{
    [Fact]
    public void FirstLookupLoadsTheWholeTableAndAMissingIdDoesNotLoadAgain()
    {
        using var scope = new TableScope();
        scope.Bundle.With("Config_Effect", """[{"UID":1,"Path":"a"},{"UID":2,"Path":"b"}]""");

        Assert.Equal("a", Config_Effect.GetData(1)?.Path);
        Assert.Null(Config_Effect.GetData(99));
        Assert.Equal("b", Config_Effect.GetData(2)?.Path);
        Assert.Equal(2, Config_Effect.Datas.Count);
        Assert.Equal(1, scope.Bundle.ReadsOf("Config_Effect"));
        Assert.Equal(0, scope.Bundle.ReadsOf("Config_Sound"));
    }

    [Fact]
    public void ATableOfOnlyNonPositiveUidsStaysEmptyAndEveryLookupTriesAgain()
    {
        using var scope = new TableScope();
        scope.Bundle.With("Config_Bullet", """[{"UID":0},{"UID":-4}]""");

        Assert.Null(Config_Bullet.GetData(0));
        Assert.Null(Config_Bullet.GetData(-4));
        Assert.Empty(Config_Bullet.Datas);
        Assert.Equal(3, scope.Bundle.ReadsOf("Config_Bullet"));
    }

    [Fact]
    public void ALaterRowWithTheSameUidWins()
    {
        using var scope = new TableScope();
        scope.Bundle.With("Config_Magic", """[{"UID":5,"Name":"first"},{"UID":6},{"UID":5,"Name":"second"}]""");

        Assert.Equal("second", Config_Magic.GetData(5)?.Name);
        Assert.Equal(2, Config_Magic.Datas.Count);
    }

    [Fact]
    public void AfterAResetLookupsAnswerFromThePatchedAsset()
    {
        using var scope = new TableScope();
        scope.Bundle.With("Config_View", """[{"UID":2001,"Path":"old"},{"UID":2002,"Path":"gone"}]""");
        Assert.Equal("old", Config_View.GetData(2001)?.Path);

        scope.Bundle.With("Config_View", """[{"UID":2001,"Path":"patched"}]""");
        Assert.True(scope.Source.CleanLoaded());

        Assert.Equal("patched", Config_View.GetData(2001)?.Path);
        Assert.Null(Config_View.GetData(2002));
    }

    [Fact]
    public void AResetWhileTheBundleIsClosedKeepsEveryRow()
    {
        using var scope = new TableScope();
        scope.Bundle.With("Config_Sound", """[{"UID":102001,"Path":"Sound/Ui/click"}]""");
        Assert.NotNull(Config_Sound.GetData(102001));

        scope.Bundle.IsOpen = false;
        Assert.False(scope.Source.CleanLoaded());
        Assert.Equal(1, scope.Source.LoadedCount);
        Assert.Equal("Sound/Ui/click", Config_Sound.GetData(102001)?.Path);
    }

    [Fact]
    public void LookupsWithoutABundleOrAssetAnswerNullAndQueueNothing()
    {
        using var scope = new TableScope();
        scope.Bundle.IsOpen = false;
        Assert.Null(Config_Buff.GetData(1));
        Assert.Equal(0, scope.Bundle.ReadsOf("Config_Buff"));

        // Open, but the asset is missing: looked for each time, never queued for the reset.
        scope.Bundle.IsOpen = true;
        for (var i = 0; i < 3; i++)
            Assert.Null(Config_Buff.GetData(1));
        Assert.Equal(3, scope.Bundle.ReadsOf("Config_Buff"));
        Assert.Equal(0, scope.Source.LoadedCount);

        TableSources.Current = null;
        Assert.False(Config_UnitsSkillBasis.HasData(1));
    }

    [Fact]
    public void ConstantsAnswerTheirValueAndZeroWithoutARow()
    {
        using var scope = new TableScope();
        scope.Bundle.With("Config_Constant", """[{"UID":11034,"Value":500},{"UID":1034,"Value":-7}]""");
        var bound = NetEngineTools.ConstantTable;
        NetEngineTools.ConstantTable = Config_Constant.FindValue;
        try
        {
            Assert.Equal(500, NetEngineTools.GetConstantValue((int)NetConstantType.SkillComCooling));
            Assert.Equal(-7, NetEngineTools.GetConstantValue((int)NetConstantType.InitAttackSpeed));
            Assert.Equal(0, NetEngineTools.GetConstantValue((int)NetConstantType.InitBattleHitScore));
        }
        finally
        {
            NetEngineTools.ConstantTable = bound;
        }
    }

    [Fact]
    public void UnitSkillBasisAnswersWhetherASkillExists()
    {
        using var scope = new TableScope();
        scope.Bundle.With("Config_UnitsSkillBasis", """[{"UID":40001,"SkillName":"Strike"}]""");
        Assert.True(Config_UnitsSkillBasis.HasData(40001));
        Assert.False(Config_UnitsSkillBasis.HasData(40002));
    }
}
