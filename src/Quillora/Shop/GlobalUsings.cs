global using Quillora.Shop;
global using Quillora.Shop.Coins;
global using Quillora.Shop.GameOver;
global using Quillora.Shop.Offers;
global using Quillora.Shop.Packs;
global using Quillora.Shop.Piggy;
global using Quillora.Shop.Selling;
global using Quillora.Shop.Store;
