global using Quillora.Ads;
global using Quillora.Ads.CrossPromotion;
