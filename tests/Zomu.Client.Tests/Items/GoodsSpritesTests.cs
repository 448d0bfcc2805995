using Zomu.Client.Config;
using Zomu.Client.Session;
using Zomu.Client.Shop;
using Zomu.Client.Tests.Config;

namespace Zomu.Client.Tests.Items;

/// <summary>Every name a screen draws one of the goods by leads to that goods' item, so each has one picture everywhere.</summary>
[Collection("EngineLog")]
public sealed class GoodsSpritesTests : IDisposable
{
    private readonly TableScope _tables = new();

    public GoodsSpritesTests()
    {
        _tables.SampleTables();
        _tables.Reload(ItemCfgHelper.instance.ReloadConfig);
        GoodsSprites.Reset();
    }

    public void Dispose()
    {
        GoodsSprites.Reset();
        _tables.Dispose();
    }

    [Theory]
    // the top bar's, the card screens' and the shops' marks of gold, and the item's own icon name
    [InlineData("icon_gold", 1)]
    [InlineData("gold_icon", 1)]
    [InlineData("gold", 1)]
    [InlineData("顶-金币", 1)]
    [InlineData("item_1", 1)]
    [InlineData("icon_gem", 2)]
    [InlineData("icon_diamond", 2)]
    [InlineData("顶-钻石", 2)]
    [InlineData("图标-战术硬币", 3)]
    [InlineData("item_102", 102)]
    public void A_goods_mark_stands_for_its_item(string sprite, int item)
    {
        Assert.Equal(item, GoodsSprites.Items()[sprite]);
        Assert.NotEmpty(ItemCfgHelper.instance.GetTextureName(item));
    }

    [Fact]
    public void A_name_of_no_goods_keeps_its_placeholder()
    {
        Assert.False(GoodsSprites.Items().ContainsKey("btn_bg"));
        Assert.Null(GoodsSprites.PictureOf("btn_bg"));
    }

    [Fact]
    public void Before_a_role_is_in_the_game_no_sprite_reads_the_item_table()
    {
        // the login screens draw sprites before the update has brought the tables
        var player = PlayerData.playerVo;
        PlayerData.playerVo = null;
        try
        {
            Singletons.Forget<ItemCfgHelper>();
            Assert.Null(GoodsSprites.PictureOf("icon_gold"));
            Assert.False(Singletons.Exists<ItemCfgHelper>());
        }
        finally
        {
            PlayerData.playerVo = player;
        }
    }
}
