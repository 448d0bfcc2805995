namespace Zomu.Client.UI;

/// <summary>What a price button calls when touched: its object and the data its screen gave it.</summary>
public delegate void BuyCallBack(GameObject go, object[]? datas);
